using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Core;
using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>
/// Calls once, on the warm-up's worker, the generic code opening and closing a panel call first: its declared
/// listeners copied and put on and off a message bus, the spare tween runs a fight keeps, a text's line count,
/// the video cap a shop's button shows, a table cleared at the run's end, the sign-in's rewards, the history's
/// realms. Code over the game's own value types and over tuples is made at its first call, which compiling the
/// game's methods ahead does not do. Throwaway objects only: nothing of the game is read or written, so it needs no
/// game context.
/// </summary>
public static class PanelCodeWarmup
{
    public static void Run()
    {
        MsgListenerMgr.MsgListener handler = _ => { };
        IEnumerable<(MsgType Type, MsgListenerMgr.MsgListener Handler)> declared = [(MsgType.SHOP_GOLD_ZUANSHI, handler)];
        (MsgType Type, MsgListenerMgr.MsgListener Handler)[] listeners = [.. declared];
        var bus = new MessageBus();
        foreach (var (type, listener) in listeners)
        {
            bus.Add(type, listener);
            bus.Remove(type, listener);
        }
        new UiClock().KeepSpareTweens(1);
        _ = new TextLayout().LineCount;
        var cap = new DailyVideoCap(DailyVideoCap.DefaultCap, () => DateTime.UnixEpoch, new MemoryVideoCountStore());
        _ = cap.Text("");
        cap.Bind(new TextField(), "");
        var table = new OrderedDictionary<int, string> { [1] = "" };
        table.Clear();
        var parts = Screens.SignRewards.Parse("1,100|2,50");
        foreach (var part in parts)
        {
            _ = part.Amount;
        }
        _ = parts[^1];
        var totals = new History.RunTotals();
        totals.Realms[1] = new History.RealmTotals();
        _ = History.RunText.Totals(totals);
    }
}
