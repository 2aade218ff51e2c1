using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;

namespace PonySalon.Game.Wardrobe;

/// <summary>
/// The item buttons of the hair and tail salon and of the photo setting: the same lock gate, unlock
/// start and fill reveal as <see cref="UiClicks"/>, with their own families (hair, tails, hair
/// accessories, photo backgrounds and props) and completion steps. In the photo setting
/// (<see cref="PhotoScene"/>) a background is revealed on the first child of <see cref="UiClicks.myImage"/>
/// and a prop shows one of <see cref="props"/>.
/// </summary>
public partial class HairAndTailUiClicks : UiClicks
{
    public const string WornAccessoryPath = "hair/inbar/hair accessories/";

    public bool PhotoScene;

    /// <summary>Photo prop: the background music is muted while it shows.</summary>
    public bool soundDim;

    public GameObject? bgSound;
    public List<GameObject?> props = [];

    /// <summary>Photo setting: the bar's close button, interactable once a background is revealed.</summary>
    public GameObject? crossbtn;

    protected override void OnEnable()
    {
        Input.MultiTouchEnabled = false;
        SetSiblingsInteractable();
        if (OwnImage is { } image)
        {
            ShowSprite(image, Resources.Load<Sprite>(path + Name));
        }
        if (Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0
            && Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Text>() is { } price)
        {
            price.Value = myCoinValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ShowLock();
    }

    /// <summary>The reveal: on the worn image, or in the photo setting on the background's reveal layer.</summary>
    protected override void Update()
    {
        if (!allow)
        {
            return;
        }
        if (RevealImage is { } image)
        {
            image.FillAmount = time;
        }
        time += 0.08f;
        if (time >= 1f)
        {
            allow = false;
            if (PhotoScene)
            {
                if (myImage?.GetComponent<Image>() is { } background)
                {
                    background.Sprite = OwnImage?.Sprite;
                }
                if (crossbtn?.GetComponent<Button>() is { } close)
                {
                    close.Interactable = true;
                }
            }
        }
    }

    /// <summary>An interrupted reveal ends complete.</summary>
    protected override void OnDisable()
    {
        if (myImage?.GetComponent<Image>() is { FillAmount: < 1f } image)
        {
            image.FillAmount = 1f;
        }
    }

    private Image? RevealImage => PhotoScene
        ? (myImage is { } frame && frame.Transform.ChildCount > 0 ? frame.Transform.GetChild(0).GameObject.GetComponent<Image>() : null)
        : myImage?.GetComponent<Image>();

    public void HairChange() => LockGate(HairChange1);

    public void TailChange() => LockGate(TailChange1);

    public void HairAccessories() => LockGate(HairAccessories1);

    public void HairChange1() => Style(OwnImage?.Sprite, s => AppController.hair = s);

    public void TailChange1()
    {
        Debug.Log((Transform.Parent?.ChildCount ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Style(OwnImage?.Sprite, s => AppController.tail = s);
    }

    /// <summary>An accessory is worn from its own picture, not from the bar's icon.</summary>
    public void HairAccessories1() => Style(Resources.Load<Sprite>(WornAccessoryPath + Name), s => AppController.hairAccessories = s);

    /// <summary>The nine steps the salon's families share.</summary>
    private void Style(Sprite? worn, Action<Sprite?> slot)
    {
        ClickSound();
        SelectSelf();
        BeginReveal();
        Sparkle();
        if (myImage?.GetComponent<Image>() is { } image)
        {
            image.Enabled = true;
            image.Sprite = worn;
        }
        slot(worn);
        WardrobeVoice.RandomCall();
        homeCall();
        AdsManager.Instance?.ShowInActivityInterstitial(SceneManager.ActiveSceneName);
    }

    /// <summary>Fill amount 0 on the target, then the reveal runs; method and origin are the image's own.</summary>
    private void BeginReveal()
    {
        if (myImage?.GetComponent<Image>() is { } image)
        {
            image.FillAmount = 0f;
        }
        time = 0f;
        allow = true;
    }

    // Shown again from hidden, so each apply plays its burst and chime.
    private void Sparkle()
    {
        if (partical is null)
        {
            return;
        }
        partical.SetActive(false);
        partical.SetActive(true);
        AppController.soundCheck(partical);
    }

    /// <summary>The salon is done once the pony wears something of it: the way home shows and the makeup board opens.</summary>
    public void homeCall()
    {
        if (homeActive is null || homeActive.ActiveInHierarchy)
        {
            return;
        }
        if (AppController.hair is null && AppController.hairAccessories is null && AppController.tail is null)
        {
            return;
        }
        Debug.Log("in func if");
        Progression.CompleteActivity(SceneNames.Hair);
        ShowHome();
    }

    private void ShowHome()
    {
        homeActive!.SetActive(true);
        if (homeActive.Transform.Parent?.GameObject.GetComponent<Image>() is { } holder)
        {
            holder.Enabled = false;
        }
    }
}
