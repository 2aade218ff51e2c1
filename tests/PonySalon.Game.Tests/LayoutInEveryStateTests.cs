/*
 * Drives the scenes into the states listed in States and measures the controls a finger could use
 * there. The test enters the scene, checks it as opened, then brings about the named state by taps
 * or by switching objects on, and checks again. LiveControls gathers what can be touched with its
 * screen rectangle, and Check compares those rectangles with the screen, the banner strip, the
 * surrounding dialog and each other. Problems collect in one list that is asserted at the end, so
 * a run reports them together.
 */
using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Game.Food;
using PonySalon.Game.Photo;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Spa;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Tests;

/// <summary>
/// Each scene in each state a child can bring about (every bar open, each panel, dialog, prop and
/// decoration shown): every live control lies wholly on screen, clear of the banner strip by a
/// finger's margin, and on no other live control. A control is live when a tap at its centre
/// reaches it; one under a dim or a panel is not.
/// </summary>
public sealed class LayoutInEveryStateTests : GameTest
{
    /// <summary>
    /// Together with the margin this keeps the bottom 76 px free: on a screen 720 px high a control
    /// may reach down to 644.
    /// </summary>
    private const float BannerStrip = 60f;
    private const float BannerMargin = 16f;

    // Things a finger uses that are not buttons: the coin counter, drop targets and what is dragged.
    private static readonly string[] Pieces = ["Coins", "Leaf Collector", "Party Decoration", "Spa Menu A", "Spa Menu B"];

    /// <summary>
    /// The second value selects a case in the test's switch. One without a case, such as "open",
    /// gets just the check made on entering the scene.
    /// </summary>
    public static TheoryData<string, string> States => new()
    {
        { SceneNames.Menu, "rating sheet" },
        { SceneNames.Menu, "chest" },
        { SceneNames.Menu, "grown-ups corner" },
        { SceneNames.Map, "locked board notice" },
        { SceneNames.Spa, "first tool in" },
        { SceneNames.Spa, "leaf basket" },
        { SceneNames.Selection, "open" },
        { SceneNames.MakeUp, "every bar" },
        { SceneNames.Hair, "every bar" },
        { SceneNames.DressUp, "every bar" },
        { SceneNames.DressUp, "coin dialog" },
        { SceneNames.Food, "decoration" },
        { SceneNames.Photo, "every bar" },
        { SceneNames.Photo, "camera" },
        { SceneNames.Photo, "album" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Every_live_control_is_on_screen_clear_of_the_banner_and_of_every_other(string scene, string state)
    {
        // Stored before Enter, so the scene starts from this progress; the locked board case
        // lowers it again and enters a second time.
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 5);
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 0);
        Enter(scene);
        var problems = new List<string>();
        Check($"{scene} open", problems);
        switch (state)
        {
            case "rating sheet":
                Show(ReviewPanels.SheetName);
                Check($"{scene} {state}", problems);
                break;
            case "grown-ups corner":
                Show(GrownUpsPanels.CornerName);
                Check($"{scene} {state}", problems);
                Show(GrownUpsPanels.ConfirmName);
                Check($"{scene} {state} start fresh question", problems);
                // The question is hidden again so that it does not cover the diary, whose controls
                // would then fail the tap test and go unmeasured.
                Host.Runtime.Objects.All.First(o => o.Name == GrownUpsPanels.ConfirmName).SetActive(false);
                Show(GrownUpsPanels.DiaryName);
                Check($"{scene} {state} ad diary", problems);
                break;
            case "chest":
                Show("Reward Panel");
                Check($"{scene} {state}", problems);
                break;
            case "locked board notice":
                SettingsStore.SetInt(StoredKeys.MyBordNumber, 0);
                Enter(scene);
                Host.Tap("Board 4");
                Host.Advance(1f);
                Check($"{scene} {state}", problems);
                break;
            case "first tool in":
                Host.Advance(3f);
                Check($"{scene} {state}", problems);
                break;
            case "leaf basket":
                Show("Leaf Collector");
                // Where the picker's first drag brings it.
                var basket = Host.Find("Leaf Collector").Transform;
                basket.LocalPosition = basket.LocalPosition with { X = UiObjectDrag.BasketOutX };
                Host.Step();
                Check($"{scene} {state}", problems);
                break;
            case "every bar":
                // Categories hands back a finished list, so the taps below cannot disturb the loop
                // while bars open and close.
                foreach (var category in Categories())
                {
                    Host.Tap(category);
                    Host.Advance(1.6f);
                    Check($"{scene} {category}", problems);
                    // Several objects may be called Close, so the active clickable one is looked
                    // up first and then tapped through its parent's name. Closing it returns to
                    // the main bar for the next category.
                    var close = Host.Runtime.Objects.All.FirstOrDefault(o => o.ActiveInHierarchy && o.Name == "Close" && o.GetComponent<UiClicks>() is not null);
                    Assert.NotNull(close);
                    Host.Tap(close.Transform.Parent!.GameObject.Name + "/Close");
                    Host.Advance(1.2f);
                }
                break;
            case "coin dialog":
                Show("Coin Dialog");
                Check($"{scene} {state}", problems);
                break;
            case "decoration":
                Host.Tap($"{PartyBar.BarName}/Viewport/Items/balloons");
                Host.Advance(1f);
                Check($"{scene} {state}", problems);
                break;
            case "camera":
                // A background is picked and its bar closed first, so the check sees the view with
                // the choice made and no bar over it.
                Host.Tap("Open Background");
                Host.Advance(1.6f);
                Host.Tap("Background/Viewport/Items/meadow");
                Host.Advance(0.5f);
                Host.Tap("Background/Close");
                Host.Advance(1.2f);
                Check($"{scene} {state}", problems);
                break;
            case "album":
                Host.Tap(PhotoView.AlbumButtonName);
                Host.Step();
                Check($"{scene} {state}", problems);
                break;
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Keeps the main bar's own category buttons, told apart by their mainItem flag.
    /// </summary>
    private IEnumerable<string> Categories() =>
        [.. Host.Find("Main Bar").GetComponentsInChildren<UiClicks>().Where(c => c.mainItem).Select(c => c.Name)];

    private void Show(string name)
    {
        // Looks through the whole object list, then switches on the ancestors too, because an
        // object under an inactive parent stays out of the hierarchy and LiveControls would skip
        // it.
        var target = Host.Runtime.Objects.All.First(o => o.Name == name);
        target.SetActive(true);
        for (var parent = target.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            parent.GameObject.SetActive(true);
        }
        Host.Advance(0.6f);
    }

    private void Check(string where, List<string> problems)
    {
        var controls = LiveControls();
        foreach (var (name, rect, _) in controls)
        {
            // The two tests exclude each other, so a control that leaves the screen is not
            // reported a second time for the banner.
            if (rect.XMin < 0f || rect.YMin < 0f || rect.XMax > Screen.Width || rect.YMax > Screen.Height)
            {
                problems.Add($"{where}: {name} {rect} leaves the screen");
            }
            else if (rect.YMax > Screen.Height - BannerStrip - BannerMargin)
            {
                problems.Add($"{where}: {name} {rect} is within {BannerMargin} px of the banner strip");
            }
        }
        // The lower limit is raised by the shadow's share: in a panel 400 px high that ends at
        // 600, a control must end by 588.
        foreach (var (name, rect, panel) in controls.Select(c => (c.Name, c.Rect, PanelOf(c.Object))))
        {
            // A close button sits on its dialog's corner by design; everything else lies within the frame above its shadow.
            if (panel is { } frame && !name.EndsWith("Close", StringComparison.Ordinal)
                && (rect.XMin < frame.XMin || rect.XMax > frame.XMax || rect.YMin < frame.YMin || rect.YMax > frame.YMax - frame.Height * PanelShadow))
            {
                problems.Add($"{where}: {name} {rect} crosses the edge of its panel {frame}");
            }
        }
        // Starting the inner loop at i + 1 compares a pair once and never a control with itself.
        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                // A tray and the buttons on it are one piece.
                if (Overlap(controls[i].Rect, controls[j].Rect) && !Holds(controls[i].Object, controls[j].Object) && !Holds(controls[j].Object, controls[i].Object))
                {
                    problems.Add($"{where}: {controls[i].Name} {controls[i].Rect} overlaps {controls[j].Name} {controls[j].Rect}");
                }
            }
        }
    }

    // The bottom part of a dialog's picture that is its shadow, not its frame.
    private const float PanelShadow = 0.03f;

    /// <summary>
    /// Dialogs are recognised by the texture they are drawn with; one that uses another picture
    /// gets no panel check until it is listed here.
    /// </summary>
    private static readonly string[] Dialogs = ["ui/panels/dialog", "ui/panels/panel_small"];

    /// <summary>
    /// Climbs from the parent, so the nearest dialog wins and a dialog is not measured against
    /// itself. Null means the control stands on no dialog, and the panel check passes it by.
    /// </summary>
    private static Rect? PanelOf(GameObject go)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Image>() is { Sprite: { } sprite } && Dialogs.Contains(sprite.Texture.Name)
                && t.GameObject.RectTransform is { } rect)
            {
                return ScreenRectOf(rect);
            }
        }
        return null;
    }

    /// <summary>
    /// Scans the runtime's objects, keeps the active ones with a RectTransform, and narrows them
    /// down to controls and named pieces with a visible size.
    /// </summary>
    private List<(string Name, Rect Rect, GameObject Object)> LiveControls()
    {
        var found = new List<(string, Rect, GameObject)>();
        foreach (var go in Host.Runtime.Objects.All)
        {
            if (!go.ActiveInHierarchy || go.RectTransform is not { } rect)
            {
                continue;
            }
            // The && parts bind before ||: a button must also be interactable, and a DragObject
            // needs an enabled Image, while a UiObjectDrag counts by being enabled.
            var control = go.GetComponent<Button>() is { Enabled: true } button && button.IsInteractable()
                || go.GetComponent<UiObjectDrag>() is { Enabled: true }
                || go.GetComponent<DragObject>() is { Enabled: true } && go.GetComponent<Image>() is { Enabled: true };
            // A piece without an Image still counts; only an Image that is switched off rules it
            // out.
            var piece = Pieces.Contains(go.Name) && (go.GetComponent<Image>() is not { Enabled: false });
            if (!control && !piece)
            {
                continue;
            }
            var box = ScreenRectOf(rect);
            // A box collapsed to a pixel or less in either direction offers nothing to touch.
            if (box.Width <= 1f || box.Height <= 1f)
            {
                continue;
            }
            // Only controls must pass the tap test. A piece known just by its name is measured
            // even when something covers its centre.
            if (control && !Reached(go))
            {
                continue;
            }
            found.Add((Path(go), box, go));
        }
        return found;
    }

    // A tap at the centre lands on the control itself or on something of its own.
    private bool Reached(GameObject go)
    {
        // The ray may strike a child such as a label, so the search climbs from the hit to the
        // control. No hit at all gives false.
        var hit = EventSystem.RaycastUI(Host.ScreenPointOf(go));
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == go)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// True when outer is an ancestor at any depth; an object does not hold itself.
    /// </summary>
    private static bool Holds(GameObject outer, GameObject inner)
    {
        for (var t = inner.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject == outer)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Adds the parent's name unless that parent is a root, so a Close button deeper down reads as
    /// "Some Panel/Close", which still ends in "Close" for the panel check.
    /// </summary>
    private static string Path(GameObject go) =>
        go.Transform.Parent is { } parent && parent.Parent is not null ? $"{parent.GameObject.Name}/{go.Name}" : go.Name;

    /// <summary>
    /// Strict comparisons let neighbours touch: spans 0 to 100 and 100 to 200 do not overlap, 0 to
    /// 101 and 100 to 200 do.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
