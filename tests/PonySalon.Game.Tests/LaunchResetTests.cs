using PonySalon.Engine.Hosting;
using PonySalon.Game.Core;
using PonySalon.Game.Spa;

namespace PonySalon.Game.Tests;

public sealed class LaunchResetTests : GameTest
{
    [Fact]
    public void A_new_launch_forgets_the_last_runs_state()
    {
        AppController.isSound = false;
        AppController.MenuPlayBtn = true;
        AppController.IsDialog = true;
        AppController.hair = Engine.Sprite.Create(new Engine.Texture2D(2, 2));
        LoadingForEveryScene.showad = true;
        CombHair.count = 7;
        IsDialogue.IsDialogueOpen = true;

        _ = new HeadlessHost(Scenes.GameScenes.BuildList());

        Assert.True(AppController.isSound);
        Assert.False(AppController.MenuPlayBtn);
        Assert.False(AppController.IsDialog);
        Assert.True(CharacterLook.IsEmpty);
        Assert.False(LoadingForEveryScene.showad);
        Assert.Equal(0, CombHair.count);
        Assert.False(IsDialogue.IsDialogueOpen);
    }
}
