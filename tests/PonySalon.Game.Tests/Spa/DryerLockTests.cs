using PonySalon.Engine;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Tests.Spa;

/// <summary>Every lock the dryer must dry lies on the mane a child sees, so a sweep over the visible hair finishes the task.</summary>
public sealed class DryerLockTests : GameTest
{
    [Fact]
    public void Every_lock_lies_on_the_drawn_mane()
    {
        Enter(SceneNames.Spa);
        var hair = GameObject.FindObjectOfType<CharacterRig>()!.Slot("hair")!;
        var texture = hair.Sprite!.Texture;
        var rect = hair.RectTransform.Rect;
        var locks = Host.Runtime.Objects.Roots.SelectMany(r => r.GetComponentsInChildren<HairDryer>(includeInactive: true)).ToList();
        Assert.Equal(HairDryer.StrandsToFinish, locks.Count);

        // A lock counts as on the mane when drawn hair lies within 30 px of its centre (its spot is 56 x 96).
        var off = new List<string>();
        foreach (var strand in locks)
        {
            var world = strand.Transform.Position;
            var centre = hair.Transform.InverseTransformPoint(new System.Numerics.Vector2(world.X, world.Y));
            var onHair = false;
            for (var dx = -30f; dx <= 30f && !onHair; dx += 5f)
            {
                for (var dy = -30f; dy <= 30f && !onHair; dy += 5f)
                {
                    var u = (centre.X + dx - rect.XMin) / rect.Width;
                    var v = (centre.Y + dy - rect.YMin) / rect.Height;
                    onHair = u is >= 0f and < 1f && v is >= 0f and < 1f
                        && texture.GetPixel((int)(u * texture.Width), (int)(v * texture.Height)).A > 0.5f;
                }
            }
            if (!onHair)
            {
                off.Add(strand.Name);
            }
        }
        Assert.True(off.Count == 0, "off the mane: " + string.Join(", ", off));
    }
}
