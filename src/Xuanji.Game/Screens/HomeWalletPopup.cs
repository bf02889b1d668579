using System.Globalization;
using Xuanji.Game.Ads;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Player;

/// <summary>
/// A home-screen popup that spends one currency: it shows 金币, 钻石 and that currency under the current hero's
/// name, its ad grants the currency, it redraws on its wallet message, and every way out (the close button or a
/// tap beside the frame) tells the home screen, whose stats would otherwise show the values from before.
/// </summary>
public abstract class HomeWalletPopup : BasePopupPanel
{
    private readonly string adKey;
    private readonly string heroTitle;
    private MsgType walletMsg;
    private MsgListenerMgr.MsgListener? onWallet;
    private Button ggBtn = null!;
    private Button btnClose = null!;
    private TextField goldT = null!;
    private TextField zuanshiT = null!;
    private TextField currencyT = null!;
    private TextField? heroT;

    /// <param name="ad">The reward key the ad button sends.</param>
    /// <param name="title">Follows the hero's name in the title, as in "【name】的法宝".</param>
    protected HomeWalletPopup(string ad, string title)
    {
        adKey = ad;
        heroTitle = title;
    }

    /// <summary>Redraws the popup from the player's data.</summary>
    public abstract void SetInfo();

    public override void Show(object[] para)
    {
        base.Show(para);
        // Opened again while shown: one registration, not two.
        if (onWallet != null)
        {
            MsgListenerMgr.RemoveMsgListener(walletMsg, onWallet);
            MsgListenerMgr.AddMsgListener(walletMsg, onWallet);
        }
        SetInfo();
    }

    public override void Close()
    {
        if (!IsVisible)
            return;
        if (onWallet != null)
            MsgListenerMgr.RemoveMsgListener(walletMsg, onWallet);
        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
        base.Close();
    }

    /// <summary>The message that says the currency changed, and its listener; registered while shown.</summary>
    protected void ListenWallet(MsgType msg, MsgListenerMgr.MsgListener listener)
    {
        walletMsg = msg;
        onWallet = listener;
    }

    /// <summary>Binds "frame", the ad and close buttons and the three currency texts; the title "heroT" is optional.</summary>
    protected void BindWallet(string ggName, string closeName, string goldName, string zuanshiName, string currencyName)
    {
        frame = view!.GetComponent("frame");
        ggBtn = frame.GetButton(ggName);
        btnClose = frame.GetButton(closeName);
        goldT = frame.GetText(goldName);
        zuanshiT = frame.GetText(zuanshiName);
        currencyT = frame.GetText(currencyName);
        heroT = frame.GetChild("heroT") as TextField;
        ggBtn.OnClick.Add(OnGGClick);
        btnClose.OnClick.Add(OnCloseClick);
    }

    /// <summary>Fills the currency texts and the title; null, with nothing drawn, when no player is loaded.</summary>
    protected BaseInfo? ShowWallet()
    {
        var player = GameNetwork.Player;
        if (player == null)
            return null;
        var info = player.baseInfo;
        goldT.Text = Decimal(info.Gold);
        zuanshiT.Text = Decimal(info.ZuanShi);
        currencyT.Text = Decimal(Held(info));
        if (heroT != null)
            heroT.Text = QuenaroHeroUtils.Get(info.heroId, out var hero) ? "【" + hero.name + "】" + heroTitle : "";
        return info;
    }

    /// <summary>How much of the popup's own currency the player holds.</summary>
    protected abstract long Held(BaseInfo info);

    protected static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    private void OnGGClick(EventContext context) => GGUtils.Send(adKey);

    private void OnCloseClick(EventContext context) => Close();
}
