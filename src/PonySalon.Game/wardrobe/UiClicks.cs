using PonySalon.Game.Core;
using PonySalon.Game.Economy;

namespace PonySalon.Game.Wardrobe;

/// <summary>
/// The one button of the wardrobe scenes. Its flags give it a role: category button of the main
/// item bar (<see cref="mainItem"/>), none button (<see cref="nullBtn"/>), or item button (also the
/// colour buttons and the targets of close buttons). Each role sets itself up whenever it is shown;
/// every item tap passes the lock gate first. The item families live in the other parts of this class.
/// </summary>
public partial class UiClicks : Component
{
    public const string GlowSprite = "popups/glowing";

    /// <summary>Colour buttons are named for input scripts; their resource name is the colour after this prefix.</summary>
    public const string ColourButtonPrefix = "Colour ";

    public Sprite? sp1;
    public Sprite? sp2;
    public bool isLock;
    public bool coin;
    public bool chara;
    public int myCoinValue;
    public GameObject? CoinDialog;
    public GameObject? notEnoughCoin;
    public GameObject? homeActive;
    public GameObject? commomBg;
    public GameObject? myImage;
    public GameObject? partical;
    public GameObject? myParent;
    public List<GameObject?> bodyColor = [];
    public string path = "";
    public string NullStringName = "";
    public bool mainItem;
    public bool nullBtn;
    public bool mainItemMix;
    public bool nullDefault;

    /// <summary>What a <see cref="nullDefault"/> none button puts back (the pony's own horn or wings); unset, the sprite captured when it was enabled.</summary>
    public Sprite? ownSprite;
    public bool allow;
    public float time;

    /// <summary>The closed-eye sprite of the last eye shade or lash chosen, shared by every button.</summary>
    public static Sprite? temp;

    public GameObject? cameraa;
    public bool photoScene;

    /// <summary>The item's name in resource paths: the object name, or the colour of a colour button.</summary>
    protected string ResourceName =>
        Name.StartsWith(ColourButtonPrefix, StringComparison.Ordinal) ? Name[ColourButtonPrefix.Length..] : Name;

    private string UnlockKey => path + Name;

    protected bool KeyUnlocked => SettingsStore.GetInt(UnlockKey) == 1;

    protected Image? OwnImage => GetComponent<Image>();

    protected override void OnEnable()
    {
        if (mainItem)
        {
            SetUpCategory();
        }
        else if (nullBtn)
        {
            SetUpNone();
        }
        else
        {
            SetUpItem();
        }
    }

    private void SetUpCategory()
    {
        if (!mainItemMix && ChildImage(0) is { } preview)
        {
            ShowSprite(preview, Resources.Load<Sprite>(path + "1)"));
        }
        sp1 = OwnImage?.Sprite;
        sp2 = Resources.Load<Sprite>(GlowSprite);
    }

    private void SetUpNone()
    {
        if (Name == "0" && Transform.Parent?.Parent?.Parent is { } bar)
        {
            NullStringName = bar.GameObject.Name;
        }
        sp1 = myImage?.GetComponent<Image>()?.Sprite;
    }

    private void SetUpItem()
    {
        SetSiblingsInteractable();
        if (!chara && OwnImage is { } image)
        {
            ShowSprite(image, Resources.Load<Sprite>(path + ResourceName));
        }
        if (Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0
            && Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Text>() is { } price)
        {
            price.Value = myCoinValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ShowLock();
    }

    /// <summary>The badges follow the unlock key first, then the editor lock and its currency.</summary>
    protected void ShowLock()
    {
        var unlocked = KeyUnlocked;
        if (unlocked)
        {
            isLock = false;
        }
        var locked = isLock && !unlocked;
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.SetActive(locked && coin);
        }
        if (Transform.ChildCount > 1)
        {
            Transform.GetChild(1).GameObject.SetActive(locked && !coin);
        }
    }

    /// <summary>
    /// The start of every item tap: the camera button shows; a locked item hides the family's
    /// <paramref name="hideWhenLocked"/> targets and starts its unlock, a free one is applied.
    /// </summary>
    protected void LockGate(Action apply, params int[] hideWhenLocked)
    {
        showcamera();
        if (isLock && !KeyUnlocked)
        {
            foreach (var index in hideWhenLocked)
            {
                Element(index)?.SetActive(false);
            }
            CoinGeneric();
            return;
        }
        apply();
    }

    /// <summary>Starts the unlock of a locked item: a video for video items, else the coin dialog or the not-enough panel.</summary>
    public void CoinGeneric()
    {
        if (!coin)
        {
            AppController.myPath = path;
            AppController.MyName = Name;
            if (GetComponent<IRewardedVideoCaller>() is { } video)
            {
                video.WatchRewardedVideo();
            }
            else
            {
                Debug.LogError($"UiClicks: {Name} is a video item with no rewarded-video caller.");
            }
            return;
        }
        var total = Wallet.Balance;
        commomBg?.SetActive(true);
        if (total < myCoinValue)
        {
            notEnoughCoin?.SetActive(true);
            PlayUnlessPlaying(notEnoughCoin);
            return;
        }
        Debug.Log("open Dialog");
        CoinDialog?.SetActive(true);
        PlayUnlessPlaying(CoinDialog);
        if (CoinDialog?.GetComponent<CoinSalePurchase>() is { } sale)
        {
            sale.myCoinValue = myCoinValue;
            sale.path = path;
            sale.ObjectName = Name;
            sale.RequestingObject = GameObject;
        }
    }

    public void showcamera() => cameraa?.SetActive(true);

    public void delaymap() => SceneManager.LoadScene(SceneNames.Map);

    /// <summary>The left-to-right reveal of an applied item: 13 frames, the last at 0.96.</summary>
    protected override void Update()
    {
        if (!allow)
        {
            return;
        }
        if (myImage?.GetComponent<Image>() is { } image)
        {
            image.FillAmount = time;
        }
        time += 0.08f;
        if (time >= 1f)
        {
            allow = false;
        }
    }

    /// <summary>Starts the fill reveal on <see cref="myImage"/>.</summary>
    protected void StartFill()
    {
        if (myImage?.GetComponent<Image>() is { } image)
        {
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Horizontal;
            image.FillOrigin = 0;
            image.FillAmount = 0f;
        }
        time = 0f;
        allow = true;
    }

    protected GameObject? Element(int index) => index >= 0 && index < bodyColor.Count ? bodyColor[index] : null;

    protected Image? ElementImage(int index) => Element(index)?.GetComponent<Image>();

    protected IEnumerable<Transform> Siblings()
    {
        if (Transform.Parent is not { } parent)
        {
            yield break;
        }
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i);
            if (sibling != Transform)
            {
                yield return sibling;
            }
        }
    }

    protected void SetSiblingsInteractable()
    {
        foreach (var sibling in Siblings())
        {
            if (sibling.GameObject.GetComponent<Button>() is { } button)
            {
                button.Interactable = true;
            }
        }
    }

    /// <summary>Siblings on, self off: the chosen item cannot be chosen again until another is.</summary>
    protected void SelectSelf()
    {
        SetSiblingsInteractable();
        if (GetComponent<Button>() is { } own)
        {
            own.Interactable = false;
        }
    }

    /// <summary>The button's own click, when sound is on and it is not already sounding.</summary>
    protected void ClickSound() => PlayUnlessPlaying(GameObject);

    private static void PlayUnlessPlaying(GameObject? go) => AppController.soundCheck(go);

    private Image? ChildImage(int index) =>
        index < Transform.ChildCount ? Transform.GetChild(index).GameObject.GetComponent<Image>() : null;

    // A missing resource leaves the image without a sprite; switching it off keeps it from drawing a blank box.
    protected static void ShowSprite(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }
}
