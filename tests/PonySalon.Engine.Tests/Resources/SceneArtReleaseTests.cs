using System.Runtime.CompilerServices;

namespace PonySalon.Engine.Tests;

/// <summary>
/// With memory released on scene loads, the art and sound only a scene left behind used go, while
/// what the new scene uses stays the same instance and is not read again.
/// </summary>
public sealed class SceneArtReleaseTests : EngineTest, IDisposable
{
    private readonly ResourceFolder folder = new();

    public SceneArtReleaseTests()
    {
        folder.Write("art/shared.svg", TestFiles.Svg(8, 8, "#ff0000"));
        folder.Write("art/first.svg", TestFiles.Svg(8, 8, "#00ff00"));
        folder.Write("sound/shared.wav", TestFiles.Wav(1, 1, 16, new byte[64]));
        folder.Write("sound/first.wav", TestFiles.Wav(1, 1, 16, new byte[64]));
        Host.Runtime.Resources = folder.Library();
        Host.Runtime.Scenes.ReleaseMemoryOnLoad = true;
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("First", () => { Show("art/shared"); Show("art/first"); Play("sound/shared"); Play("sound/first"); }));
        Host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Second", () => { Show("art/shared"); Play("sound/shared"); }));
    }

    [Fact]
    public void Art_and_sound_of_a_scene_left_behind_are_collected_and_shared_ones_are_kept()
    {
        Host.LoadFirstScene("First");
        var shared = Resources.Load<Sprite>("art/shared");
        var sharedClip = Resources.Load<AudioClip>("sound/shared");
        var first = WeakFirst<Sprite>("art/first");
        var firstClip = WeakFirst<AudioClip>("sound/first");
        Assert.Equal(2, Host.Runtime.Resources.Rasterizations);

        SceneManager.LoadScene("Second");
        Host.Step(2); // the load, then the new scene's first frame
        Assert.False(first.TryGetTarget(out _), "the first scene's own art is still in memory");
        Assert.False(firstClip.TryGetTarget(out _), "the first scene's own sound is still in memory");
        Assert.Same(shared, Resources.Load<Sprite>("art/shared"));
        Assert.Same(sharedClip, Resources.Load<AudioClip>("sound/shared"));
        Assert.Equal(2, Host.Runtime.Resources.Rasterizations);

        // Asked for again once gone, it is read again, whole.
        Assert.Equal(8, Resources.Load<Sprite>("art/first")!.Texture.Width);
        Assert.Equal(3, Host.Runtime.Resources.Rasterizations);
    }

    // Out of line, so no local of the test keeps the sprite alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<T> WeakFirst<T>(string path) where T : class => new(Resources.Load<T>(path)!);

    private static void Show(string path) =>
        new GameObject(path).AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>(path);

    private static void Play(string path) =>
        new GameObject(path).AddComponent<AudioSource>().Clip = Resources.Load<AudioClip>(path);

    void IDisposable.Dispose()
    {
        folder.Dispose();
        Dispose();
    }
}
