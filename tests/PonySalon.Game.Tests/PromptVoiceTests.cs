/*
 * Shows a notice panel three times and reads the audio commands each showing queues, to check that
 * the voice line starts beside the panel's own sound and that nothing starts with sound off.
 * StartsWhenShown does the showing and returns the clips' short names.
 */
using PonySalon.Engine;
using PonySalon.Game.Core;
using PonySalon.Game.Scenes;
using PonySalon.Game.Scenes.Pieces;

namespace PonySalon.Game.Tests;

public sealed class PromptVoiceTests : GameTest
{
    [Fact]
    public void A_prompt_says_its_line_each_time_it_shows_beside_its_own_sound_and_keeps_quiet_with_sound_off()
    {
        GameObject panel = null!;
        Build(() =>
        {
            panel = SceneKit.Notice(UiBuilder.Canvas().Transform, "Not Enough Coins", "ui/icons/coin", "More coins needed!", null, voice: "sounds/voice/we_need_more_coins");
            var pop = panel.AddComponent<AudioSource>();
            // Keeps the pop from starting by itself when the panel turns active.
            pop.PlayOnAwake = false;
            pop.Clip = AudioClip.Silent("pop", 0.2f);
        });

        Assert.Equal(["we_need_more_coins", "pop"], StartsWhenShown(panel));
        panel.SetActive(false);
        Host.Advance(3f);
        Assert.Contains("we_need_more_coins", StartsWhenShown(panel));

        panel.SetActive(false);
        AppController.isSound = false;
        Assert.Empty(StartsWhenShown(panel));
        // Sound off silences the prompt but must not hide its hand.
        Assert.True(panel.Transform.Find("Pointing Hand")!.GameObject.ActiveInHierarchy);
    }

    private List<string> StartsWhenShown(GameObject panel)
    {
        var commands = new List<AudioCommand>();
        // Throws away commands queued earlier, so only this showing is counted.
        Host.Runtime.Audio.DrainCommands(commands);
        commands.Clear();
        panel.SetActive(true);
        AppController.soundCheck(panel);
        Host.Step();
        Host.Runtime.Audio.DrainCommands(commands);
        // Keeps the part after the last slash: "sounds/voice/we_need_more_coins" gives
        // "we_need_more_coins".
        return commands.Where(c => c.Kind == AudioCommandKind.Start).Select(c => c.Clip!.Name.Split('/')[^1]).ToList();
    }
}
