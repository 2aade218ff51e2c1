using PonySalon.Engine;
using PonySalon.Game.Character;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests.Character;

/// <summary>At an activity's end she is shown off first; the coin panel then slides in beside her, never over her.</summary>
public sealed class CelebrationTests : GameTest
{
    // The scene, and the item that finishes it (none: the spa's marker is raised as its last task does).
    public static TheoryData<string, string?> Activities => new()
    {
        { SceneNames.Spa, null },
        { SceneNames.Hair, "Hair/ocean" },
        { SceneNames.DressUp, "Dress/rosy" },
        { SceneNames.MakeUp, "Blush/#1" },
    };

    private static Rect Her()
    {
        var rig = GameObject.FindObjectOfType<CharacterRig>()!;
        var rects = rig.Layers.Where(l => l.Enabled && l.Alpha > 0f && l.GameObject.ActiveInHierarchy).Select(l => ScreenRectOf(l.RectTransform)).ToList();
        return Rect.FromMinMax(rects.Min(r => r.XMin), rects.Min(r => r.YMin), rects.Max(r => r.XMax), rects.Max(r => r.YMax));
    }

    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Theory]
    [MemberData(nameof(Activities))]
    public void The_coin_panel_waits_while_she_poses_then_comes_in_beside_her(string scene, string? finisher)
    {
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 5);
        Enter(scene);
        if (finisher is null)
        {
            Host.Find("Home").Transform.GetChild(0).GameObject.SetActive(true);
        }
        else
        {
            var (bar, item) = (finisher[..finisher.IndexOf('/')], finisher[(finisher.IndexOf('/') + 1)..]);
            Host.Tap("Open " + bar);
            Host.Advance(1.6f);
            Host.Tap($"{bar}/Viewport/Items/{item}");
            Host.Advance(0.5f);
        }
        // The activity is done: its home button shows its tick, and the tap opens the completion dialog.
        Host.Tap("Home");
        var dialog = Host.Find("Completion Dialog");
        var moment = GameObject.FindObjectOfType<Celebration>()!;
        Assert.Equal(1, moment.Played);

        Host.Advance(Celebration.CelebrateSeconds / 2f);
        var screen = Rect.FromMinMax(0f, 0f, 1280f, 720f);
        Assert.False(Overlap(ScreenRectOf(dialog.RectTransform!), screen), "the panel came before her moment");
        Assert.True(moment.confetti!.ParticleCount > 20);

        Host.Advance(Celebration.CelebrateSeconds / 2f + Celebration.SlideSeconds + 0.6f);
        var panel = ScreenRectOf(dialog.RectTransform!);
        var her = Her();
        Assert.True(panel.XMin >= 0f && panel.XMax <= 1280f && panel.YMin >= 0f && panel.YMax <= 720f, $"panel at {panel}");
        Assert.False(Overlap(panel, her), $"panel at {panel} covers her at {her} in {scene}");
        Assert.True(her.XMin >= 0f, $"she left the screen: {her}");
    }
}
