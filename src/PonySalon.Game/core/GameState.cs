/*
 * Sets some statics directly and has other classes reset their own through ResetToLaunch, Clear or
 * ResetAll. Statics outlive scene loads, so a second launch in one process would otherwise inherit
 * flags, counters and object references from the first. A new mutable static needs a line here or
 * in a reset called from here.
 */
using PonySalon.Game.Character;
using PonySalon.Game.Food;
using PonySalon.Game.Spa;
using PonySalon.Game.Wardrobe;

namespace PonySalon.Game.Core;

/// <summary>Puts every static of the game back to its launch value, so each launch in a process starts fresh.</summary>
public static class GameState
{
    public static void ResetToLaunch()
    {
        AppController.myPath = null;
        AppController.MyName = null;
        AppController.isMusic = true;
        AppController.isSound = true;
        Languages.Texts.ResetToLaunch();
        GrownUps.PlayTimeWatch.ResetToLaunch();
        // Left true, this would make board taps, the sound toggle and the back key return early.
        AppController.IsDialog = false;
        AppController.CoinGiveOrNot = false;
        AppController.MenuPlayBtn = false;
        AppController.VideoAdCall = false;
        CharacterLook.Clear();
        StoredLook.ResetToLaunch();
        // NewBoardCue cues a board only when seen is at least 0, so with stored progress 3 the
        // first map visit just records 3.
        NewBoardCue.seen = -1;
        AppController.detaced = false;
        AppController.restartScene = false;
        AppController.myDragerName = "";
        AppController.offset = default;
        AppController.initialPosition = default;
        GameManager.soapFillingValue = 0f;
        GameManager.waterShowerValue = 0f;
        GameManager.characterName = null;
        IsDialogue.IsDialogueOpen = false;
        EscapeScript.isRatus = false;
        LoadingForEveryScene.showad = false;
        SpaCounters.ResetAll();
        UiClicks.temp = null;
        ColorAppear.colorChange = false;
        BodyPartSelected.coinRefresh = false;
        SOUNDBTN.val = 2;
        // With no stale instance, MusicCheck looks up the current scene's buttons, which register
        // only in Start, after its Awake.
        MainMenuButtons.instance = null;
        ParentGate.ResetToLaunch();
        WardrobeVoice.voiceOver = null;
        Economy.DailyRewards.ResetToLaunch();
        Economy.RewardManager.ResetToLaunch();
        Promo.TopGameIcon.ResetToLaunch();
        Promo.BannerPromotion.ResetToLaunch();
        RandomVoiceOver.voiceOver = null;
        Food.NewDrag.isDrag = false;
        Food.Utility.status = false;
        Food.Utility.touchPhase = default;
        Food.Utility.vector2D_getPositonVector2 = default;
        Economy.CoinAdding.coinAdding = Economy.CoinAdding.CompletionReward;
        Economy.Wallet.ResetToLaunch();
        Photo.PhotoFiles.Current = Photo.PhotoFiles.Disk;
    }
}
