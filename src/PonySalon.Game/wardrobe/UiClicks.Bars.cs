using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Wardrobe;

/// <summary>Opening and closing the item bars, and the none buttons.</summary>
public partial class UiClicks
{
    /// <summary>Where a closing item bar slides to (off the right edge of the layout).</summary>
    public const float ClosedBarX = 1455f;

    /// <summary>Where the main item bar slides to as an item bar takes its place (world units, off the right edge).</summary>
    public const float HiddenMainBarWorldX = 20f;

    /// <summary>A category tap: highlight it, open its item bar, then slide the main item bar away.</summary>
    public void MainItemBar()
    {
        if (AppController.IsDialog)
        {
            return;
        }
        ClickSound();
        if (partical is not null)
        {
            if (Camera.Main is { } camera)
            {
                var world = camera.ScreenToWorldPoint(Input.MousePosition);
                partical.Transform.LocalPosition = new Vector3(world.X, world.Y, 0f);
            }
            partical.SetActive(true);
        }
        foreach (var sibling in Siblings())
        {
            if (sibling.GameObject.GetComponent<Image>() is { } image)
            {
                image.Sprite = sp1;
            }
        }
        if (OwnImage is { } own)
        {
            own.Sprite = sp2;
        }
        SetBarButtonsEnabled(false);
        // A flat card flip has no depth here, so the punch swings the button about its face.
        Transform.PunchRotation(18f, 1f, 5, 0.9f).OnComplete(() => myImage?.SetActive(true));
        Invoke(nameof(temping), 1.2f);
    }

    public void temping()
    {
        if (myParent is not null)
        {
            FirstChild(myParent)?.SetActive(false);
            myParent.Transform.MoveXTo(HiddenMainBarWorldX, 0.25f).OnComplete(MenuItemFuncCalling);
        }
        SetBarButtonsEnabled(true);
    }

    public void MenuItemFuncCalling()
    {
        myParent?.SetActive(false);
        partical?.SetActive(false);
    }

    /// <summary>A close tap: slide the item bar away, then show the main item bar again.</summary>
    public void CrossBackToMainItemBar()
    {
        if (photoScene)
        {
            SetMusicVolume(1f);
        }
        if (AppController.IsDialog)
        {
            return;
        }
        AppController.soundCheck(GameObject);
        SlideItemBarAway(0.5f);
    }

    public void CrossBackToMainItemBar1()
    {
        myParent?.SetActive(false);
        myImage?.SetActive(true);
    }

    protected void SlideItemBarAway(float seconds)
    {
        if (myParent is null)
        {
            return;
        }
        FirstChild(myParent)?.SetActive(false);
        myParent.Transform.LocalMoveXTo(ClosedBarX, seconds).OnComplete(CrossBackToMainItemBar1);
    }

    /// <summary>A none tap: take the bar's item off the pony.</summary>
    public void DoItemNone()
    {
        if (AppController.IsDialog)
        {
            return;
        }
        if (photoScene)
        {
            SetMusicVolume(1f);
            if (myImage is not null)
            {
                for (var i = 0; i < myImage.Transform.ChildCount; i++)
                {
                    myImage.Transform.GetChild(i).GameObject.SetActive(false);
                }
            }
        }
        else
        {
            if (myImage?.GetComponent<Image>() is { } target)
            {
                if (nullDefault)
                {
                    target.Sprite = ownSprite ?? sp1;
                    target.Enabled = true;
                }
                else
                {
                    target.Sprite = null;
                    target.Enabled = false;
                }
            }
            SetSiblingsInteractable();
        }
        ClickSound();
        checkIfSprite();
    }

    /// <summary>Empties the look slot of this none button's bar.</summary>
    public void checkIfSprite()
    {
        if (NullStringName == "Dress")
        {
            AppController.dress = null;
            Debug.Log("Dress Null");
        }
        if (NullStringName == "Necklace")
        {
            AppController.necklace = null;
        }
        if (NullStringName == "Horn")
        {
            AppController.horn = null;
        }
        if (NullStringName == "Shoes")
        {
            AppController.shoes = null;
        }
        if (NullStringName == "Wings")
        {
            AppController.wings = null;
        }
        if (NullStringName == "Upper")
        {
            AppController.dress = null;
        }
        if (NullStringName == "Tail")
        {
            AppController.tail = null;
        }
        // The accessory bar is also known by its short name.
        if (NullStringName is "Hair Accessories" or "Accessories")
        {
            AppController.hairAccessories = null;
        }
    }

    // In the photo setting the coin-dialog field names the music source, which the bars turn back up.
    private void SetMusicVolume(float volume)
    {
        if (CoinDialog?.GetComponent<AudioSource>() is { } music)
        {
            music.Volume = volume;
        }
    }

    private void SetBarButtonsEnabled(bool enabled)
    {
        if (Transform.Parent is not { } bar)
        {
            return;
        }
        for (var i = 0; i < bar.ChildCount; i++)
        {
            if (bar.GetChild(i).GameObject.GetComponent<Button>() is { } button)
            {
                button.Enabled = enabled;
            }
        }
    }

    private static GameObject? FirstChild(GameObject go) => go.Transform.ChildCount > 0 ? go.Transform.GetChild(0).GameObject : null;
}
