/*
 * Applies a body colour, eye shade, lashes, blush or eye colour to the pony, and handles the close
 * buttons of the makeup bars. Taps go through LockGate, which either starts an unlock or runs the
 * matching method ending in 1. That method changes the images, records the sprites in the static
 * AppController slots and then calls MakeUpHomeCall, which reads those slots to decide whether the
 * scene is complete. Targets come from the button's own bodyColor list, so an index means
 * something different from one family to another.
 */
using System.Numerics;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Food;

namespace PonySalon.Game.Wardrobe;

/// <summary>The character colour and the makeup families: eye shade, lashes, blush, eye colour.</summary>
public partial class UiClicks
{
    private const string CloseEyeShadePath = "makeup/close eyeshade/";
    private const string OpenEyeShadePath = "makeup/open eyeshade/";
    private const string CloseLashPath = "makeup/close lash/";
    private const string OpenLashPath = "makeup/open lash/";
    private const string BlushPath = "makeup/blush/";

    // bodyColor index -> resource folder and face part of a colour; the order is the loading order.
    private static readonly (int Index, string Path)[] ColourParts =
    [
        (0, "FaceBodiColor/body/body/{0}"),
        (1, "FaceBodiColor/body/leg 1ff/{0}"),
        (2, "FaceBodiColor/body/leg 2 fb/{0}"),
        (3, "FaceBodiColor/body/leg 3 bf/{0}"),
        (4, "FaceBodiColor/body/leg 4bb/{0}"),
        (5, "FaceBodiColor/face/{0}/1 (2)"),
        (6, "FaceBodiColor/face/{0}/1 (1)"),
        (7, "FaceBodiColor/face/{0}/1 (3)"),
        (10, "FaceBodiColor/face/{0}/1 (4)"),
        (11, "FaceBodiColor/face/{0}/1 (5)"),
        (8, "FaceBodiColor/body/close eye base/{0}"),
        (9, "FaceBodiColor/body/close eye base/{0}"),
    ];

    /// <summary>
    /// The name is recorded and the camera button shown before the dialog check, so a tap that an
    /// open dialog blocks, or that meets a lock, still does both.
    /// </summary>
    public void BodyColorCahnge()
    {
        GameManager.characterName = Name;
        showcamera();
        if (AppController.IsDialog)
        {
            return;
        }
        LockGate(BodyColorCahnge1);
    }

    /// <summary>
    /// Repaints the pony, copies the result into the AppController slots, clears what was worn and
    /// leaves for the map half a second later.
    /// </summary>
    public void BodyColorCahnge1()
    {
        partical?.SetActive(true);
        ClickSound();
        if (GetComponent<Button>() is { } own)
        {
            own.Interactable = false;
        }
        if (partical is not null)
        {
            GameObject.Instantiate(partical);
        }
        foreach (var (index, pathFormat) in ColourParts)
        {
            // An index with no object or no Image is skipped. For a button named "Colour X", index
            // 5 loads "FaceBodiColor/face/X/1 (2)"; a sprite that fails to load switches its image
            // off.
            if (ElementImage(index) is { } image)
            {
                image.Sprite = Resources.Load<Sprite>(string.Format(System.Globalization.CultureInfo.InvariantCulture, pathFormat, ResourceName));
                image.Enabled = image.Sprite is not null;
            }
        }
        // The slots are read back from the images, so they must be filled after the loop; a
        // missing element leaves its slot null.
        AppController.base1 = ElementImage(0)?.Sprite;
        AppController.ff = ElementImage(1)?.Sprite;
        AppController.fb = ElementImage(2)?.Sprite;
        AppController.bf = ElementImage(3)?.Sprite;
        AppController.bb = ElementImage(4)?.Sprite;
        AppController.openyourmouth = ElementImage(5)?.Sprite;
        AppController.closeMouth = ElementImage(6)?.Sprite;
        AppController.eating = ElementImage(7)?.Sprite;
        AppController.closeeyeshade = ElementImage(8)?.Sprite;
        AppController.closeeyeshade = ElementImage(9)?.Sprite;
        AppController.ear = ElementImage(10)?.Sprite;
        AppController.earback = ElementImage(11)?.Sprite;
        // Indices 12 and 13 are not in ColourParts, so hair and tail take whatever sprites those
        // images already show.
        AppController.hair = ElementImage(12)?.Sprite;
        AppController.tail = ElementImage(13)?.Sprite;

        // A new colour is a new start: everything worn comes off; the photo background stays.
        AppController.dress = AppController.shoes = AppController.blush = AppController.eye = null;
        AppController.OpenShade = AppController.openlash = AppController.closelash = AppController.horn = null;
        AppController.necklace = AppController.wings = AppController.hairAccessories = AppController.PhotoProps = null;
        // Must follow the slot writes: the completion test passes on base1 or closeeyeshade, which
        // were just set.
        MakeUpHomeCall();
        Invoke(nameof(delaymap), 0.5f);
    }

    /// <summary>
    /// On a locked item, element 2 is hidden and the unlock starts; the apply does not run.
    /// </summary>
    public void OpenCloseEyeShade() => LockGate(OpenCloseEyeShade1, 2);

    public void OpenCloseEyeShade1() =>
        ApplyEyeLayer(CloseEyeShadePath, OpenEyeShadePath, s => AppController.closeeyeshade = s, s => AppController.OpenShade = s);

    public void OpenCloseEyeLashes() => LockGate(() =>
    {
        partical?.SetActive(true);
        OpenCloseEyeLashes1();
    }, 2);

    public void OpenCloseEyeLashes1() =>
        ApplyEyeLayer(CloseLashPath, OpenLashPath, s => AppController.closelash = s, s => AppController.openlash = s);

    /// <summary>The eye shade and lash applies: the closed eye gets the new layer, the open one waits hidden.</summary>
    private void ApplyEyeLayer(string closedPath, string openPath, Action<Sprite?> closedSlot, Action<Sprite?> openSlot)
    {
        partical?.SetActive(true);
        SelectSelf();
        // While colorChange is set, element 4 receives the previously chosen closed-eye sprite, so
        // the old layer lies there as the new one is applied. This has to run before temp is
        // overwritten below. Since temp is static, the previous choice may have come from another
        // button, shade or lash alike.
        if (ColorAppear.colorChange && ElementImage(4) is { } under)
        {
            under.Sprite = temp;
        }
        ClickSound();
        var closed = Resources.Load<Sprite>(closedPath + ResourceName);
        Element(0)?.SetActive(true);
        if (ElementImage(0) is { } closedImage)
        {
            ShowSprite(closedImage, closed);
        }
        if (ElementImage(1) is { } openImage)
        {
            ShowSprite(openImage, Resources.Load<Sprite>(openPath + ResourceName));
        }
        // The open-eye object is hidden only after its image has its sprite, so it is ready when
        // the eyes open again.
        Element(1)?.SetActive(false);
        Element(4)?.SetActive(true);
        Element(5)?.SetActive(false);
        Element(6)?.SetActive(true);
        temp = closed;
        closedSlot(closed);
        // Taken from the image, so the open slot becomes null when element 1 has no Image, even if
        // the resource exists.
        openSlot(ElementImage(1)?.Sprite);
        ColorAppear.colorChange = false;
        WardrobeVoice.RandomCall();
        MakeUpHomeCall();
    }

    public void Blush() => LockGate(Blush1, 1);

    public void Blush1()
    {
        partical?.SetActive(true);
        SelectSelf();
        ClickSound();
        var sprite = Resources.Load<Sprite>(BlushPath + ResourceName);
        // The blush pops on at 1.7 times its size and settles to 1 over one second. Without a
        // target image this is skipped, but the slot below is still set.
        if (Element(0) is { } target && target.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
            target.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1.7f);
            target.Transform.ScaleTo(1f, 1f);
            image.Enabled = true;
        }
        AppController.blush = sprite;
        WardrobeVoice.RandomCall();
        MakeUpHomeCall();
    }

    public void EyeBall() => LockGate(EyeBall1);

    public void EyeBall1()
    {
        if (Transform.Parent is not null)
        {
            SelectSelf();
        }
        ClickSound();
        partical?.SetActive(true);
        if (myImage is not null)
        {
            // The eye colour is the button's own icon, not a loaded resource. If the button has no
            // Image, the target keeps its sprite and that one is recorded.
            if (myImage.GetComponent<Image>() is { } image)
            {
                image.Enabled = true;
                if (OwnImage is { } own)
                {
                    image.Sprite = own.Sprite;
                }
                AppController.eye = image.Sprite;
            }
            myImage.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1.7f);
            myImage.Transform.ScaleTo(1f, 1f);
        }
        WardrobeVoice.RandomCall();
        MakeUpHomeCall();
        AdsManager.Instance?.ShowInActivityInterstitial(SceneManager.ActiveSceneName);
    }

    /// <summary>The makeup scene is done once the pony wears something of it: the way home shows and the next board opens.</summary>
    public void MakeUpHomeCall()
    {
        // Once the way home is visible, later applies stop here, so completion is not reported
        // again while it shows.
        if (homeActive is null || homeActive.ActiveInHierarchy)
        {
            return;
        }
        // The open-eye slots need no test, because ApplyEyeLayer fills them together with their
        // closed counterparts.
        if (AppController.base1 is null && AppController.closeeyeshade is null && AppController.closelash is null
            && AppController.blush is null && AppController.eye is null)
        {
            return;
        }
        homeActive.SetActive(true);
        if (homeActive.Transform.Parent?.GameObject.GetComponent<Image>() is { } holder)
        {
            holder.Enabled = false;
        }
        Progression.CompleteActivity(SceneNames.MakeUp);
    }

    /// <summary>The eye-shade bar's close: the eyes open again and the brush goes.</summary>
    public void CrossBackToMainItemBarForOpenCloseEyeShadeOnly()
    {
        // Cleared ahead of the dialog check, so even an ignored close tap ends the colour change.
        ColorAppear.colorChange = false;
        if (AppController.IsDialog)
        {
            return;
        }
        ClickSound();
        // Enabling the animator starts the eye opening. EyesOpen.Open, called at the end of the
        // clip, shows the open layers and disables the animator again, which is why each close has
        // to enable it.
        if (Element(0)?.GetComponent<Animator>() is { } eyes)
        {
            eyes.Enabled = true;
        }
        Element(1)?.SetActive(false);
        Element(2)?.SetActive(false);
        if (Element(3)?.GetComponent<ColorAppear>() is { } paint)
        {
            paint.Enabled = false;
        }
        // Returns at once; when the quarter-second slide ends, its callback hides myParent and
        // shows myImage, so on a close button myImage is the main item bar rather than a layer on
        // the pony.
        SlideItemBarAway(0.25f);
        if (myParent?.GetComponent<Animator>() is { } barAnimator)
        {
            barAnimator.Enabled = false;
        }
    }

    /// <summary>
    /// Hides element 0 of this button's own list and slides the bar away; the AppController slots
    /// are untouched, so the chosen makeup stays recorded.
    /// </summary>
    public void CrossBackToMainItemBarForBlushTatooOnly()
    {
        ColorAppear.colorChange = false;
        if (AppController.IsDialog)
        {
            return;
        }
        ClickSound();
        Element(0)?.SetActive(false);
        SlideItemBarAway(0.25f);
    }
}
