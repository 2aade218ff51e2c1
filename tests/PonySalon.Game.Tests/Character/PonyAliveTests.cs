using PonySalon.Engine;
using PonySalon.Engine.Rendering;
using PonySalon.Game.Character;
using PonySalon.Game.Core;

namespace PonySalon.Game.Tests.Character;

/// <summary>The pony moves by herself in every scene that shows her: the screen is drawn and read back with only her on it.</summary>
public sealed class PonyAliveTests : GameTest
{
    protected override bool RenderFrames => true;

    public static TheoryData<string> PonyScenes => new(SceneNames.Menu, SceneNames.Selection, SceneNames.Spa, SceneNames.MakeUp,
        SceneNames.Hair, SceneNames.DressUp, SceneNames.Food, SceneNames.Photo);

    [Theory]
    [MemberData(nameof(PonyScenes))]
    public void Her_pixels_change_over_three_seconds(string scene)
    {
        // Coarse frames: the idle life is a function of time, and drawing every 60th of a second costs minutes.
        Host.FrameSeconds = 0.1f;
        Enter(scene);
        var rig = GameObject.FindObjectOfType<CharacterRig>()!;
        OnlyHer(rig.Transform);
        Host.Step();
        var bounds = ScreenRectOf(rig.RectTransform);
        var before = Frame();
        Host.Advance(3f);
        var after = Frame();

        var changed = 0;
        for (var x = (int)MathF.Max(0f, bounds.XMin); x < (int)MathF.Min(before.Width, bounds.XMax); x++)
        {
            for (var y = (int)MathF.Max(0f, bounds.YMin); y < (int)MathF.Min(before.Height, bounds.YMax); y++)
            {
                changed += before.GetPixel(x, before.Height - 1 - y) != after.GetPixel(x, after.Height - 1 - y) ? 1 : 0;
            }
        }
        Assert.True(changed > 500, $"{scene}: {changed} pixels of her changed in 3 s");
    }

    // Everything but her, her own children and the backdrop goes, so nothing else that moves is counted.
    private void OnlyHer(Transform pony)
    {
        for (var t = pony; t.Parent is { } parent; t = parent)
        {
            foreach (var sibling in parent.Children)
            {
                if (sibling != t && sibling.Name != "Background")
                {
                    sibling.GameObject.SetActive(false);
                }
            }
        }
        foreach (var root in Host.Runtime.Objects.Roots.ToList())
        {
            if (root.GetComponent<Canvas>() is not null && root.Transform != pony.Root)
            {
                root.SetActive(false);
            }
        }
    }

    private Texture2D Frame() => ((SoftwareFrameBackend)Host.Backend).ReadLastFrame()!;
}
