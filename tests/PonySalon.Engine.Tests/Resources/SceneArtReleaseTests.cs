using System.Runtime.CompilerServices;

namespace PonySalon.Engine.Tests;

/// <summary>
/// With memory released on scene loads, the art only a scene left behind used goes, while art the
/// new scene uses stays the same instance and is not rasterized again.
/// </summary>
public sealed class SceneArtReleaseTests : EngineTest, IDisposable
{
    private readonly ResourceFolder folder = new();

    public SceneArtReleaseTests()
    {
        folder.Write("art/shared.svg", TestFiles.Svg(8, 8, "#ff0000"));
        folder.Write("art/first.svg", TestFiles.Svg(8, 8, "#00ff00"));
        Host.Runtime.Resources = folder.Library();
        Host.Runtime.Scenes.ReleaseMemoryOnLoad = true;
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("First", () => { Show("art/shared"); Show("art/first"); }));
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Second", () => Show("art/shared")));
    }

    [Fact]
    public void Art_of_a_scene_left_behind_is_collected_and_shared_art_is_kept()
    {
        Host.LoadFirstScene("First");
        var shared = Resources.Load<Sprite>("art/shared");
        var first = WeakFirstSprite();
        Assert.Equal(2, Host.Runtime.Resources.Rasterizations);

        SceneManager.LoadScene("Second");
        Host.Step(2); // the load, then the new scene's first frame
        Assert.False(first.TryGetTarget(out _), "the first scene's own art is still in memory");
        Assert.Same(shared, Resources.Load<Sprite>("art/shared"));
        Assert.Equal(2, Host.Runtime.Resources.Rasterizations);

        // Asked for again once gone, it is read again, whole.
        Assert.Equal(8, Resources.Load<Sprite>("art/first")!.Texture.Width);
        Assert.Equal(3, Host.Runtime.Resources.Rasterizations);
    }

    // Out of line, so no local of the test keeps the sprite alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Sprite> WeakFirstSprite() => new(Resources.Load<Sprite>("art/first")!);

    private static void Show(string path) =>
        new GameObject(path).AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>(path);

    void IDisposable.Dispose()
    {
        folder.Dispose();
        Dispose();
    }
}
