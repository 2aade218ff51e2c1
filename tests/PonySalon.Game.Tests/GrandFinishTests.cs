/*
 * Plays the map scene with stored progress and checks when the closing show runs and what it
 * leaves behind. Progress goes into SettingsStore before the map is entered, then the GrandFinish
 * object is watched for its Playing state and its photo. The launch writes into a temporary
 * folder, which is deleted after each test.
 */
using PonySalon.Engine;
using PonySalon.Engine.Platform;
using PonySalon.Game.Core;
using PonySalon.Game.Photo;

namespace PonySalon.Game.Tests;

/// <summary>The end of the whole run: once ever, over the map, with a framed photo of her kept in the album.</summary>
public sealed class GrandFinishTests : GameTest, IDisposable
{
    /// <summary>
    /// A field initializer, so the folder exists before the base constructor launches the game and
    /// reads Platform, which is built from it.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("ponysalon-finish-").FullName;

    protected override bool RenderFrames => true;

    protected override PlatformOptions Platform => new()
    {
        DataDirectory = Path.Combine(root, "data"),
        Environment = name => name == "XDG_PICTURES_DIR" ? Path.Combine(root, "Pictures") : null,
    };

    /// <summary>
    /// Implemented anew so that disposal through the interface lands here. The folder goes first,
    /// because the base Dispose called afterwards can throw over unexpected log errors and would
    /// leave it behind.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(root, recursive: true);
        Dispose();
    }

    private GrandFinish Finish => GameObject.FindObjectOfType<GrandFinish>()!;

    [Fact]
    public void All_six_boards_done_bring_the_show_and_a_framed_photo_once()
    {
        Host.FrameSeconds = 0.1f;
        SettingsStore.SetInt(StoredKeys.End, 1);
        // The board number alone is not enough: the other test stores the same 5 without End and
        // gets no show.
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 5);
        Enter(SceneNames.Map);
        Host.Step();
        Assert.True(Finish.Playing);
        // The done mark is stored while the show is still playing, not at its end.
        Assert.Equal(1, SettingsStore.GetInt(GrandFinish.DoneKey));

        Host.Advance(GrandFinish.ShowSeconds + 0.3f);

        Assert.False(Finish.Playing);
        var photo = Assert.Single(PhotoAlbum.ForThisLaunch().Photos());
        Assert.Equal(photo, Finish.Photo);
        var picture = PngCodec.Decode(File.ReadAllBytes(photo))!;
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The frame's white mat runs along the picture's edge.
        var mat = picture.GetPixel(17, 360);
        Assert.True(mat.R > 0.95f && mat.G > 0.95f && mat.B > 0.95f, $"edge pixel {mat}");

        // A second visit to the map within the same launch: the stored mark must hold back both
        // the show and a second photo.
        SceneManager.LoadScene(SceneNames.Map);
        Host.Step(2);
        PastOverlay();
        Assert.False(Finish.Playing);
        Assert.Single(PhotoAlbum.ForThisLaunch().Photos());
    }

    [Fact]
    public void Boards_still_to_play_bring_no_show()
    {
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 5);
        Enter(SceneNames.Map);
        Host.Advance(1f);
        Assert.False(Finish.Playing);
        Assert.Equal(0, SettingsStore.GetInt(GrandFinish.DoneKey));
    }
}
