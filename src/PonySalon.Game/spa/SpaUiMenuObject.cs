using System.Numerics;
using PonySalon.Game.Core;

namespace PonySalon.Game.Spa;

/// <summary>The side menu of the spa: a pressed entry glows as used and slides its tool into play.</summary>
public class SpaUiMenuObject : Component
{
    public const string GlowSprite = "popups/glowing";

    public GameObject? first_btn;
    public GameObject? handind;

    protected override void Start() => first_btn?.GetComponent<Button>()?.OnClick.Invoke();

    // The selection outlives scenes and belongs to whatever was pressed last (an ad's close button,
    // the map's board): only an entry of this menu may be marked as used.
    private GameObject? PressedEntry()
    {
        var selected = EventSystem.CurrentSelectedGameObject;
        var menu = Transform.Parent;
        return selected is { IsDestroyed: false } && menu is not null && selected.Transform.IsChildOf(menu) ? selected : null;
    }

    /// <summary>Bound to each menu entry; <paramref name="myObject"/> is the tool it brings in.</summary>
    public void tweezer(GameObject? myObject)
    {
        if (PressedEntry() is { } button)
        {
            var image = button.GetComponent<Image>();
            if (Resources.Load<Sprite>(GlowSprite) is { } glow && image is not null)
            {
                image.Sprite = glow;
            }
            AppController.soundCheck(button);
            if (button.Transform.ChildCount >= 3)
            {
                button.Transform.GetChild(2).GameObject.SetActive(false);
            }
            if (image is not null)
            {
                image.RaycastTarget = false;
            }
        }
        if (myObject is null)
        {
            return;
        }
        var (target, arrives) = myObject.Name switch
        {
            "tweezer" => (new Vector3(304f, 182f, 0f), false),
            "sponge" or "dryer" or "Comb" => (new Vector3(304f, 264f, 0f), true),
            _ => (new Vector3(304f, 120f, 0f), true),
        };
        var slide = myObject.Transform.LocalMoveTo(target, SpaTool.SlideSeconds);
        if (arrives)
        {
            slide.OnComplete(() =>
            {
                if (myObject.GetComponent<BoxCollider2D>() is { } collider)
                {
                    collider.Enabled = true;
                }
                handind?.SetActive(true);
            });
        }
        if (myObject.GetComponent<Image>() is { } toolImage)
        {
            toolImage.RaycastTarget = true;
        }
    }
}
