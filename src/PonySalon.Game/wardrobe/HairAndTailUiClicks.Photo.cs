using PonySalon.Game.Ads;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;

namespace PonySalon.Game.Wardrobe;

/// <summary>The photo setting's backgrounds and props, the prop bar outside it that opens the photo board, and the photo completion.</summary>
public partial class HairAndTailUiClicks
{
    public void Photo() => LockGate(Photo1);

    public void Props() => LockGate(Props1);

    /// <summary>A backdrop sweeps in over the old one from the left; when it has, it becomes the backdrop.</summary>
    public void Photo1()
    {
        SelectSelf();
        ClickSound();
        if (myImage?.GetComponent<Image>() is { } frame)
        {
            frame.FillAmount = 0f;
        }
        time = 0f;
        allow = true;
        Sparkle();
        WardrobeVoice.RandomCall();
        var sprite = OwnImage?.Sprite;
        if (RevealImage is { } reveal)
        {
            reveal.Sprite = sprite;
            reveal.Enabled = sprite is not null;
        }
        AppController.PhotoBg = sprite;
        PhotoHomeCall();
        AdsManager.Instance?.ShowInActivityInterstitial(SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// A prop. In the photo setting it shows the prop picture matching its place in the bar (the none
    /// button comes first) and may hush the music; outside, it decorates the scene and opens the photo board.
    /// </summary>
    public void Props1()
    {
        ClickSound();
        WardrobeVoice.RandomCall();
        Sparkle();
        AdsManager.Instance?.ShowInActivityInterstitial(SceneManager.ActiveSceneName);
        if (PhotoScene)
        {
            if (myImage is not null)
            {
                for (var i = 0; i < myImage.Transform.ChildCount; i++)
                {
                    myImage.Transform.GetChild(i).GameObject.SetActive(false);
                }
            }
            foreach (var prop in props)
            {
                prop?.SetActive(false);
            }
            var index = Transform.GetSiblingIndex() - 1;
            if (index >= 0 && index < props.Count)
            {
                props[index]?.SetActive(true);
            }
            AppController.PhotoProps = OwnImage?.Sprite;
            if (bgSound?.GetComponent<AudioSource>() is { } music)
            {
                music.Volume = soundDim ? 0f : 1f;
            }
            PhotoHomeCall();
            return;
        }
        if (myImage?.GetComponent<Image>() is { } shown)
        {
            shown.Enabled = true;
            shown.Sprite = OwnImage?.Sprite;
        }
        if (props.Count > 0)
        {
            props[0]?.SetActive(true);
        }
        if (homeActive is null || homeActive.ActiveInHierarchy)
        {
            return;
        }
        ShowHome();
        Progression.CompleteActivity(SceneNames.Food);
    }

    /// <summary>The photo setting is done once it has a backdrop or a prop.</summary>
    public void PhotoHomeCall()
    {
        if (homeActive is null || homeActive.ActiveInHierarchy)
        {
            return;
        }
        if (AppController.PhotoBg is null && AppController.PhotoProps is null)
        {
            return;
        }
        Progression.CompleteActivity(SceneNames.Photo);
        ShowHome();
    }
}
