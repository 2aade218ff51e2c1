/*
 * Drives the grown-ups' corner by taps, the way a parent would, and checks the stored setting
 * along with its effect on the running game. Most tests store their starting state, call
 * OpenCorner to load the menu and pass the gate, then press controls through TapInCorner. The
 * one-commit test skips the screen and calls FreshStart directly on a settings file of its own.
 * Photos and data live in a temporary folder per test.
 */
using PonySalon.Engine;
using PonySalon.Engine.Platform;
using PonySalon.Game.Character;
using PonySalon.Game.Core;
using PonySalon.Game.Economy;
using PonySalon.Game.GrownUps;
using PonySalon.Game.Scenes.Pieces;
using PonySalon.Game.Tests.Menu;

namespace PonySalon.Game.Tests.GrownUps;

/// <summary>The corner as a parent uses it from the menu: behind the gate, every choice stored and in effect at once.</summary>
public sealed class GrownUpsCornerTests : GameTest, IDisposable
{
    /// <summary>
    /// Created before the base constructor runs, which needs it for the Platform options of the
    /// launch.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("ponysalon-corner-").FullName;

    protected override PlatformOptions Platform => new()
    {
        DataDirectory = Path.Combine(root, "data"),
        Environment = name => name == "XDG_PICTURES_DIR" ? Path.Combine(root, "Pictures") : null,
    };

    /// <summary>
    /// Takes over disposal through the interface: the folder is removed before the base Dispose,
    /// which throws if the log holds unexpected errors.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(root, recursive: true);
        Dispose();
    }

    /// <summary>
    /// Loads the menu as the first scene, so settings that the menu should see at start must be
    /// stored before this call. The daily calendar is hidden before the corner's button is tapped.
    /// </summary>
    private GameObject OpenCorner()
    {
        SettingsStore.SetInt(StoredKeys.ShowInAppReview, 0);
        Enter(SceneNames.Menu);
        Host.Find(DailyRewardPanels.CalendarName).SetActive(false);
        Host.Tap(GrownUpsPanels.ButtonName);
        Host.Step();
        // The tap on the button must not be enough: the corner stays inactive until the gate is
        // answered. It is looked up through its parent because it is expected to be inactive here.
        Assert.False(Host.Find("Dialogs").Transform.Find(GrownUpsPanels.CornerName)!.GameObject.ActiveSelf);
        Host.AnswerGate();
        Host.Step();
        var corner = Host.Find(GrownUpsPanels.CornerName);
        Assert.True(corner.ActiveInHierarchy);
        return corner;
    }

    /// <summary>
    /// Taps by full path, so a control of the same name elsewhere in the menu is not hit, then
    /// steps one frame for the effect to show.
    /// </summary>
    private void TapInCorner(string name)
    {
        Host.Tap($"{GrownUpsPanels.CornerName}/Corner Box/{name}");
        Host.Step();
    }

    [Fact]
    public void Music_off_stops_the_menu_music_now_and_is_stored_while_sounds_stay_on()
    {
        OpenCorner();
        var music = Host.Find("Music").GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);

        TapInCorner("Music");

        Assert.False(music.IsPlaying);
        // The stored flag is the reverse of the running one: 1 under MusicOffKey goes with isMusic
        // false.
        Assert.Equal(1, SettingsStore.GetInt(GrownUpSettings.MusicOffKey));
        Assert.False(AppController.isMusic);
        Assert.True(AppController.isSound);
        Assert.Equal("Off", Host.Find($"{GrownUpsPanels.CornerName}/Corner Box/Music/State").GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData("Play Time 15", 15)]
    [InlineData("Play Time 60", 60)]
    [InlineData("Play Time Off", 0)]
    public void A_play_time_button_stores_its_limit(string button, int minutes)
    {
        // Starts from 30, which none of the cases expects, so a button that stores nothing fails,
        // the Off case with its 0 included.
        SettingsStore.SetInt(GrownUpSettings.PlayMinutesKey, 30);
        OpenCorner();
        TapInCorner(button);
        Assert.Equal(minutes, GrownUpSettings.PlayMinutes);
    }

    [Fact]
    public void Calm_motion_is_stored_and_calms_this_launch_at_once()
    {
        OpenCorner();
        TapInCorner("Calm Motion");
        Assert.True(GrownUpSettings.CalmMotion);
        // The stored choice and the running motion setting are separate states; this one shows
        // that no relaunch is needed.
        Assert.True(Host.Runtime.Motion.Calm);
    }

    [Fact]
    public void Start_fresh_asks_first_and_then_leaves_a_new_pony_with_photos_and_grown_up_settings_kept()
    {
        var photo = Path.Combine(root, "Pictures", "PonySalon", "Pony photo 1.png");
        Directory.CreateDirectory(Path.GetDirectoryName(photo)!);
        // Three bytes are no real picture, but this test compares the file's content without
        // decoding it.
        File.WriteAllBytes(photo, [1, 2, 3]);
        Wallet.Add(480);
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 4);
        SettingsStore.SetInt(StoredKeys.HairSalon, 1);
        SettingsStore.SetInt("makeup/blush/Rose", 1);
        SettingsStore.SetInt(StoredKeys.privacy, 1);
        SettingsStore.SetInt(GrownUpSettings.PlayMinutesKey, 45);
        OpenCorner();
        // Held in a static field and not in the settings, so clearing the store alone would leave
        // the dress on her.
        AppController.dress = Sprite.Create(new Texture2D(4, 4));

        TapInCorner("Start Fresh");
        Host.Tap("No");
        Host.Step();
        // Answering No must leave everything as it was, here shown by the 480 coins.
        Assert.Equal(480, Wallet.Balance);

        TapInCorner("Start Fresh");
        Host.Tap("Yes");
        Host.Step(3);

        Assert.Equal(0, Wallet.Balance);
        Assert.Equal(0, SettingsStore.GetInt(StoredKeys.MyBordNumber));
        Assert.False(SettingsStore.HasKey(StoredKeys.HairSalon));
        Assert.False(SettingsStore.HasKey("makeup/blush/Rose"));
        Assert.True(CharacterLook.IsEmpty);
        // From here on come the things a fresh start must spare: the privacy answer, the play-time
        // limit and the photo file.
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.privacy));
        Assert.Equal(45, GrownUpSettings.PlayMinutes);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(photo));
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Start_fresh_is_one_commit_a_kill_right_after_it_finds_all_of_it_done()
    {
        var store = Path.Combine(root, "settings.db");
        Host.Runtime.OpenSettings(store);
        Wallet.Add(480);
        SettingsStore.SetInt(StoredKeys.MyBordNumber, 4);
        SettingsStore.SetInt("makeup/blush/Rose", 1);
        SettingsStore.SetInt(StoredKeys.privacy, 1);
        // Cuts the file off after one commit to play the part of a kill. If the fresh start needed
        // a second commit, the reopened file would show part of the old progress.
        Host.Runtime.Settings.StopFileAfter(1);

        FreshStart.Run(Host.Runtime);

        // The relaunch reads what the killed process left in the file.
        Host.Runtime.OpenSettings(store);
        Assert.Equal(0, Wallet.Balance);
        Assert.False(SettingsStore.HasKey(StoredKeys.MyBordNumber));
        Assert.False(SettingsStore.HasKey("makeup/blush/Rose"));
        Assert.Equal(1, SettingsStore.GetInt(StoredKeys.privacy));
        Host.Runtime.Settings.Close();
    }

    [Fact]
    public void Photos_shows_the_count_and_opens_the_album_folder()
    {
        var album = Path.Combine(root, "Pictures", "PonySalon");
        Directory.CreateDirectory(album);
        var png = new Texture2D(2, 2).EncodeToPng();
        File.WriteAllBytes(Path.Combine(album, "Pony photo 1.png"), png);
        File.WriteAllBytes(Path.Combine(album, "Pony photo 2.png"), png);
        // A photo cut short by a crash is not counted.
        File.WriteAllBytes(Path.Combine(album, "Pony photo 3.png"), png[..10]);
        OpenCorner();

        Assert.Equal("Photos: 2", Host.Find($"{GrownUpsPanels.CornerName}/Corner Box/Photos Count").GetComponent<Text>()!.Value);
        TapInCorner("Photos");
        // The folder is opened as a file URI, and exactly once.
        Assert.Equal(new Uri(album).AbsoluteUri, Assert.Single(Host.Runtime.Platform.Links.Opened));
    }
}
