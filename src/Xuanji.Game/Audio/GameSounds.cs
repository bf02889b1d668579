using Xuanji.Game.Core;
using Xuanji.Game.Platform;
using Xuanji.Ui;

namespace Xuanji.Game.Audio;

/// <summary>
/// The cues that follow from the toolkit and the message bus rather than from one screen: every button press,
/// items gained in a run, currency refreshed after a gain, a resurrection. The host creates one per game.
/// </summary>
public sealed class GameSounds
{
    public GameSounds(UiRoot root)
    {
        root.ButtonClicked += _ => Host.Audio.Play(SoundCue.ButtonPress);
        MsgListenerMgr.AddMsgListener(MsgType.FIGHT_ITEM_ADD, OnItemAdded);
        // Fired after a sign-in reward, a task reward or a video's coins: the purse grew.
        MsgListenerMgr.AddMsgListener(MsgType.SHOP_GOLD_ZUANSHI, OnCurrencyGained);
        MsgListenerMgr.AddMsgListener(MsgType.Resurrection_PANEL_DATA, OnResurrection);
    }

    private static void OnItemAdded(object[] para) => Host.Audio.Play(SoundCue.Item);

    private static void OnCurrencyGained(object[] para) => Host.Audio.Play(SoundCue.Coin);

    private static void OnResurrection(object[] para) => Host.Audio.Play(SoundCue.Resurrection);
}
