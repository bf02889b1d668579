/*
 * Shows the reward of a cleared realm, pays it, and ends the run. Show stores the city and lists
 * its output_gold; the collect button then pays once, while the video button only sends a request
 * and the FIGHT_RESULT message pays double. Both ways finish in Close, which empties the run
 * collections and tells the home screen to refresh. The list and the payment read the same city
 * field, so they stay on one reward.
 */
using System.Globalization;
using Xuanji.Game.Ads;
using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Audio;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>The realm's clear reward: every entry paid once by the collect button, or twice after the video.</summary>
public sealed class SettlementPanel : BasePopupPanel
{
    /// <summary>
    /// These are the names of a row's image children and also the currency kinds they stand for: an
    /// entry of kind "2" shows the child "2".
    /// </summary>
    private static readonly string[] KindImages = ["1", "2", "3", "4"];

    private ListView lsSigns = null!;
    private Button btnGG = null!;
    private Button btnClose = null!;
    private TextField? info;

    public override Button? BackButton => btnClose;

    public override Button? DefaultButton => btnClose;
    private QuenaroCity quenaroCity = new();

    public SettlementPanel()
    {
        // The reward is paid only through the two buttons; a stray tap must not throw it away.
        showStatus = false;
    }

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Optional<TextField>("frame.info", n => info = n)
        .Required<ListView>("frame.n23", n => lsSigns = n)
        .Required<Button>("frame.n11", n => btnGG = n)
        .Required<Button>("frame.n12", n => btnClose = n)
        .ItemsOf("frame.n23", reward => reward.Required<TextField>("n1"));

    public override void Init()
    {
        base.Init();
        btnGG.OnClick.Add(OnGG);
        btnClose.OnClick.Add(OnCloseClick);
    }

    protected override IEnumerable<(MsgType Type, MsgListenerMgr.MsgListener Handler)> DeclareListeners() =>
        [(MsgType.FIGHT_RESULT, onFightResult)];

    public override void Show(object[] para)
    {
        base.Show(para);
        VideoLabels.Bind(frame!, "videoLeft", GGUtils.FightGG);
        // Without a city in the parameters the field keeps its last value, which before any city
        // was given is a blank QuenaroCity.
        if (para.Length >= 1 && para[0] is QuenaroCity city)
        {
            quenaroCity = city;
        }

        SetInfo();
    }

    public void SetInfo()
    {
        if (info != null)
        {
            info.Text = Headline(quenaroCity.name);
        }

        lsSigns.RemoveChildrenToPool();
        foreach (var entry in CurrencyList.Parse(quenaroCity.output_gold))
        {
            // An amount that does not parse as an int, such as one above 2147483647, gets no row,
            // and the loop goes on with the next entry.
            if (int.TryParse(entry.Amount, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                ShowMoney(entry.Kind, value);
            }
        }
    }

    /// <summary>The line over the reward, naming the realm just cleared.</summary>
    public static string Headline(string cityName) => "【" + cityName + "】已破，满载而归！";

    public void ShowMoney(string type, int value)
    {
        var row = (Component)lsSigns.AddItemFromPool();
        // A pooled row may still show the picture of its previous kind, so all four are hidden
        // before the matching one appears. A kind without an image child leaves only the number.
        foreach (var name in KindImages)
        {
            row.GetImage(name).Visible = false;
        }

        if (row.GetChild(type) is Image picture)
        {
            picture.Visible = true;
        }

        row.GetText("n1").Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Payment comes before Close, because Close itself pays nothing and its HomeBase message makes
    /// the home screen read the wallet.
    /// </summary>
    public void OnCloseClick(EventContext context)
    {
        Pay(1);
        Close();
    }

    /// <summary>
    /// Nothing is paid here and the popup stays open; onFightResult does both once the message
    /// arrives.
    /// </summary>
    public void OnGG(EventContext context) => GGUtils.Send(GGUtils.FightGG);

    /// <summary>The video was watched: twice the reward instead of once.</summary>
    public void onFightResult(object[] para)
    {
        Pay(2);
        Close();
    }

    /// <summary>
    /// The run's collections are emptied on every close, whichever button led here, so anything
    /// that needs them must run earlier.
    /// </summary>
    public override void Close()
    {
        if (GameNetwork.Player is { } player)
        {
            RunCollections.Empty(player);
        }

        base.Close();
        // The home screen under the popup shows the reward just paid.
        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
    }

    /// <summary>
    /// The multiplier goes to CurrencyList.Pay with each entry: 1 from the collect button, 2 after
    /// the video. With no current player neither the coin sound nor the payment happens.
    /// </summary>
    private void Pay(long times)
    {
        if (GameNetwork.Player is not { } player)
        {
            return;
        }

        Host.Audio.Play(SoundCue.Coin);
        foreach (var entry in CurrencyList.Parse(quenaroCity.output_gold))
        {
            CurrencyList.Pay(player.baseInfo, entry, times);
        }
    }

    protected override Component CreateView() => GameUi.Package.Create("panel_settlement_1");
}
