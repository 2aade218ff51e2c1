using System.Numerics;
using PonySalon.Game.Ads;
using PonySalon.Game.Core;

namespace PonySalon.Game.Wardrobe;

/// <summary>The dress-up families: dress, necklace or shoes, horn and wings, and the scene's completion.</summary>
public partial class UiClicks
{
    public const float DressScale = 1.4f;
    public const float HornStartScale = 1.4f;
    public const float HornScale = 1.5f;
    public const float HornGrowSeconds = 1f;
    public const float NecklaceStartScale = 1.7f;
    public const float NecklaceSettleSeconds = 0.25f;
    public const float SparkleSeconds = 2f;

    public void Dress() => LockGate(Dress1);

    public void NecklaceAndShoes() => LockGate(NecklaceAndShoes1);

    public void horn() => LockGate(horn1);

    public void Wings() => LockGate(Wings1);

    /// <summary>A dress is drawn on from the left, at the dress scale.</summary>
    public void Dress1()
    {
        var sprite = Wear(reveal: true);
        if (myImage is not null)
        {
            myImage.Transform.LocalScale = new Vector3(DressScale, DressScale, DressScale);
        }
        AppController.dress = sprite;
        Worn();
    }

    /// <summary>Necklaces and shoes pop on large and settle; the bar's name says which it is.</summary>
    public void NecklaceAndShoes1()
    {
        var sprite = Wear(reveal: false);
        if (myImage is not null)
        {
            myImage.Transform.LocalScale = new Vector3(NecklaceStartScale, NecklaceStartScale, NecklaceStartScale);
            myImage.Transform.ScaleTo(1f, NecklaceSettleSeconds);
        }
        if (myParent?.Name == "Necklace")
        {
            Debug.Log("Necklace");
            AppController.necklace = sprite;
        }
        else
        {
            Debug.Log("shoes");
            AppController.shoes = sprite;
        }
        Worn();
    }

    /// <summary>A horn grows into place.</summary>
    public void horn1()
    {
        var sprite = Wear(reveal: false);
        if (myImage is not null)
        {
            myImage.Transform.LocalScale = new Vector3(HornStartScale, HornStartScale, HornStartScale);
            myImage.Transform.ScaleTo(HornScale, HornGrowSeconds);
        }
        AppController.horn = sprite;
        Worn();
    }

    /// <summary>Wings keep the scale the scene gave them.</summary>
    public void Wings1()
    {
        AppController.wings = Wear(reveal: false);
        Worn();
    }

    /// <summary>The steps every dress-up apply shares: selection, click, sparkle, and the icon onto the pony.</summary>
    private Sprite? Wear(bool reveal)
    {
        SelectSelf();
        ClickSound();
        if (reveal)
        {
            StartFill();
        }
        if (partical is not null)
        {
            // Each apply gets its own burst, gone once it has played, so quick taps overlap.
            var burst = Instantiate(partical, partical.Transform.Parent);
            burst.SetActive(true);
            AppController.soundCheck(burst);
            Destroy(burst, SparkleSeconds);
        }
        var sprite = OwnImage?.Sprite;
        if (myImage?.GetComponent<Image>() is { } image)
        {
            image.Enabled = true;
            image.Sprite = sprite;
        }
        return sprite;
    }

    private void Worn()
    {
        WardrobeVoice.RandomCall();
        DressUphomeCall();
        AdsManager.Instance?.ShowInActivityInterstitial(SceneManager.ActiveSceneName);
    }

    /// <summary>The dress-up scene is done once the pony wears something of it: the way home shows and the food board opens.</summary>
    public void DressUphomeCall()
    {
        if (homeActive is null || homeActive.ActiveInHierarchy)
        {
            return;
        }
        if (AppController.dress is null && AppController.necklace is null && AppController.horn is null
            && AppController.shoes is null && AppController.wings is null)
        {
            return;
        }
        homeActive.SetActive(true);
        if (homeActive.Transform.Parent?.GameObject.GetComponent<Image>() is { } holder)
        {
            holder.Enabled = false;
        }
        Progression.CompleteActivity(SceneNames.DressUp);
    }
}
