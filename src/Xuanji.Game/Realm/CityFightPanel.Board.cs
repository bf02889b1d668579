/*
 * Rebuilds the whole board from the run's state whenever the hero's step or condition changes.
 * SetInfo enters Redraw, which clears the node buttons, lets timed effects act, places the hero
 * card and hands the floors to DrawRows. The row methods turn a floor and column into a cell index
 * from 0 to 8, and levelCom picks the monster or the event button of that cell. A reachable node
 * carries its payload in Data, which the click handlers read back to start a fight, an event or a
 * shop. CommVisible must run before the rows are drawn, since drawing only adds to the buttons.
 */
using System.Globalization;
using Xuanji.Game.Audio;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>Drawing the board: three rows of three cells, the hero card above them.</summary>
public sealed partial class CityFightPanel
{
    /// <summary>Rows beyond the current floor are shown for planning, a little dimmer.</summary>
    public const float AheadAlpha = 0.85f;

    /// <summary>Greyed nodes of the current floor are out of reach.</summary>
    public const float GreyedAlpha = 0.45f;

    /// <summary>
    /// ShowMonster hides the pictures named here before showing the one whose name equals the
    /// monster's id.
    /// </summary>
    internal static readonly string[] MonsterImages = BuildMonsterImages();
    private static readonly string[] EventImages = ["1", "2", "3", "4", "5", "6", "shop"];
    private static readonly string[] HeroImages = ["101", "102", "103", "104", "105"];

    /// <summary>Redraws the board for a new step: the timed effects act once, then the hero and the rows are drawn.</summary>
    public void SetInfo() => Redraw(true);

    /// <summary>
    /// With step false the timed effects are left alone: OnResurrection redraws this way after a
    /// fall to effects, so the same floor does not charge them twice.
    /// </summary>
    private void Redraw(bool step)
    {
        cityInfoT.Text = quenaroCity.name + "(第" + currNum.ToString(CultureInfo.InvariantCulture) + "层)";
        bool danger = CityBoard.IsEliteFloor(currNum, cityNum) || CityBoard.IsBossFloor(currNum, cityNum);
        Host.Audio.PlayMusic(danger ? MusicTrack.RealmDanger : MusicTrack.Realm);
        ShowCurrencies();
        CommVisible();
        LogHero("刷新英雄前英雄atk:{0},def:{1},HPMAX:{2},HP:{3}");
        // The step's timed effects act before the card is drawn, so that the card tells the truth.
        if (step)
        {
            hero.AttributeEffectNumUpdate();
        }

        LogHero("刷新英雄后回合制升级英雄atk:{0},def:{1},HPMAX:{2},HP:{3}");
        ShowHero();
        DrawRows();
        LogHero("刷新英雄后英雄atk:{0},def:{1},HPMAX:{2},HP:{3}");
        // Tested last, so the resurrection offer opens over a fully drawn board. It also runs when
        // step is false, but by then OnResurrection has refilled the hit points to their maximum.
        if (hero.Attribute.Get(AttributeType.HP_tmp) <= 0)
        {
            FallToEffects();
        }
    }

    /// <summary>Hides all eighteen node buttons and takes their clicks away.</summary>
    public void CommVisible()
    {
        for (int i = 0; i < 9; i++)
        {
            Reset(mCom[i]);
            Reset(eCom[i]);
        }
    }

    /// <summary>
    /// The parameters hide the fields of the same name: here they are the two buttons of one cell,
    /// of which one becomes visible. A monster node without a monster is drawn from an empty
    /// Monster. An event node without event data, like a node of a type not tested here, is drawn
    /// as a shop.
    /// </summary>
    public void levelCom(CityFight cityFight, Button mCom, Button eCom, bool butStatus, int direction)
    {
        var frameImage = FrameOf(cityFight.num);
        if (cityFight.type == ConfigUtil.fightType1)
        {
            mCom.Visible = true;
            mCom.Background = frameImage;
            ShowMonster(mCom, cityFight.monster ?? new Monster(), butStatus, direction);
            return;
        }
        eCom.Visible = true;
        eCom.Background = frameImage;
        if (cityFight.type == ConfigUtil.fightType2 && cityFight.eventData != null)
        {
            ShowEvent(eCom, cityFight.eventData, butStatus, direction);
        }
        else
        {
            ShowShop(eCom, butStatus, direction);
        }
    }

    public void hideCom(CityFight cityFight, Button mCom, Button eCom, bool butStatus, int direction)
    {
        levelCom(cityFight, mCom, eCom, butStatus, direction);
        // The visible monster button tells which of the two was drawn. This holds only because
        // CommVisible hid both beforehand; a monster button left visible would be greyed in place
        // of the event.
        var shown = mCom.Visible ? mCom : eCom;
        shown.Grayed = true;
        shown.Alpha = GreyedAlpha;
    }

    public void ShowMonster(Button mCom, Monster monster, bool butStatus, int direction)
    {
        foreach (var name in MonsterImages)
        {
            mCom.GetImage(name).Visible = false;
        }

        ShowPicture(mCom, monster.id.ToString(CultureInfo.InvariantCulture));
        var values = monster.Attribute;
        mCom.GetText("n7").Text = Whole(values.Get(AttributeType.ATK_tmp));
        mCom.GetText("n8").Text = Whole(values.Get(AttributeType.DEF_tmp));
        mCom.GetText("n10").Text = Whole(values.Get(AttributeType.HP_tmp));
        mCom.TryGetTransition("t0")?.Play();
        // Reset does not touch the preview parts inside the card, so an unreachable monster passes
        // null to hide them.
        ShowPreview(mCom, butStatus ? monster : null);
        if (!butStatus)
        {
            return;
        }

        // Set only on reachable cards. RefreshPreviews and FightFirstReachable recognise a
        // fightable card by this pair, so its order and length must stay as they read them.
        mCom.Data = new object[] { monster, direction };
        mCom.OnClick.Add(OnMonsterClick);
    }

    public void ShowEvent(Button eCom, QuenaroEventlist eventData, bool butStatus, int direction)
    {
        foreach (var name in EventImages)
        {
            eCom.GetImage(name).Visible = false;
        }

        ShowPicture(eCom, eventData.icon);
        eCom.GetText("n7").Text = eventData.eventName;
        eCom.TryGetTransition("t0")?.Play();
        if (!butStatus)
        {
            return;
        }

        eCom.Data = new object[] { eventData, direction };
        eCom.OnClick.Add(OnEventClick);
    }

    public void ShowShop(Button eCom, bool butStatus, int direction)
    {
        foreach (var name in EventImages)
        {
            eCom.GetImage(name).Visible = false;
        }

        eCom.GetImage("shop").Visible = true;
        eCom.GetText("n7").Text = "商店";
        eCom.TryGetTransition("t0")?.Play();
        if (!butStatus)
        {
            return;
        }

        // A bare column, not a pair as on monster and event nodes; OnShopClick reads it directly.
        eCom.Data = direction;
        eCom.OnClick.Add(OnShopClick);
    }

    /// <summary>The hero card's hit points as they are now, where it stands: a fallen hero shows 0 behind the resurrection offer.</summary>
    public void ShowHeroHitPoints() => rCom3.GetText("n10").Text = Whole(hero.Attribute.Get(AttributeType.HP_tmp));

    public void ShowHero()
    {
        foreach (var name in HeroImages)
        {
            rCom3.GetImage(name).Visible = false;
        }

        ShowPicture(rCom3, hero.heroId.ToString(CultureInfo.InvariantCulture));
        var values = hero.Attribute;
        rCom3.GetText("n7").Text = Whole(values.Get(AttributeType.ATK_tmp));
        rCom3.GetText("n8").Text = Whole(values.Get(AttributeType.DEF_tmp));
        rCom3.GetText("n10").Text = Whole(values.Get(AttributeType.HP_tmp));
        // Without a column from 1 to 3 the card keeps its position, though its picture and figures
        // are already up to date.
        if (currDirection is < 1 or > 3)
        {
            return;
        }

        float x = HeroColumnX[currDirection - 1];
        // A move still running from the previous step would otherwise pull the card away from its
        // new place.
        rCom3.ClearTweens();
        // placeHeroAtOnce works once: the card jumps to its column, the flag is cleared, and later
        // changes of column glide.
        if (placeHeroAtOnce || rCom3.X == x)
        {
            rCom3.X = x;
            placeHeroAtOnce = false;
        }
        else
        {
            rCom3.MoveTo(x, rCom3.Y, HeroMoveSeconds);
        }
    }

    public void OnEventClick(EventContext context)
    {
        if (context.Sender.Data is not object[] { Length: >= 2 } data || data[0] is not QuenaroEventlist eventData)
        {
            return;
        }

        int column = ReadInt(data[1]);
        // The step bonus comes before the popup opens, so the event panel receives a hero who
        // already has it.
        EnterNode();
        // An event fight reports no text of its own; the board must not keep telling of the step before.
        SetMessage("遭遇【" + eventData.eventName + "】");
        PopupPanelManager.Open<EventListPanel>(quenaroCity, currNum, eventData, column, hero);
    }

    public void OnShopClick(EventContext context)
    {
        int column = ReadInt(context.Sender.Data);
        EnterNode();
        PopupPanelManager.Open<ShopPanel>(column);
    }

    // An event left without a choice leaves its node clickable; entering it again gives no second bonus.
    private void EnterNode()
    {
        if (run.EnterNode())
        {
            ZHAttribute();
        }
    }

    /// <summary>
    /// The current floor takes row 0 and the next two rows 1 and 2, until the boss floor cuts the
    /// plan short. With cityNum 10, floor 7 shows 7, 8 and 9; floor 8 shows 8, 9 and the boss in
    /// row 2; floor 9 shows 9 and the boss in row 1; floor 10 shows only the boss, clickable in row
    /// 0.
    /// </summary>
    private void DrawRows()
    {
        var board = GameNetwork.Player?.cityFightMemory;
        if (board == null)
        {
            return;
        }

        int n = currNum;
        if (n >= cityNum)
        {
            DrawBoss(board, 0, true);
            return;
        }
        DrawCurrentRow(board.Get(n), n);
        if (n + 1 >= cityNum)
        {
            DrawBoss(board, 1, false);
            return;
        }
        DrawAheadRow(board.Get(n + 1), 1, n + 1);
        if (n + 2 >= cityNum)
        {
            DrawBoss(board, 2, false);
        }
        else
        {
            DrawAheadRow(board.Get(n + 2), 2, n + 2);
        }
    }

    private void DrawCurrentRow(List<CityFight>? nodes, int floor)
    {
        if (!HasThree(nodes, floor))
        {
            return;
        }

        for (int column = 1; column <= 3; column++)
        {
            // The hero may stay in the column or move one to the side. From column 1, cells 0 and
            // 1 are clickable and cell 2 is greyed. A column outside 1 to 3 leaves the row
            // undrawn.
            bool? reachable = currDirection switch
            {
                1 => column <= 2,
                2 => true,
                3 => column >= 2,
                _ => null,
            };
            if (reachable == null)
            {
                return;
            }

            int cell = column - 1;
            if (reachable.Value)
            {
                // The column travels with the click as the hero's next column.
                levelCom(nodes![cell], mCom[cell], eCom[cell], true, column);
            }
            else
            {
                hideCom(nodes![cell], mCom[cell], eCom[cell], false, column);
            }
        }
    }

    private void DrawAheadRow(List<CityFight>? nodes, int row, int floor)
    {
        if (!HasThree(nodes, floor))
        {
            return;
        }

        for (int column = 1; column <= 3; column++)
        {
            // Cells are numbered row by row: row 2, column 1 gives 2 * 3 + 1 - 1 = 6.
            int cell = row * 3 + column - 1;
            levelCom(nodes![column - 1], mCom[cell], eCom[cell], false, column);
            Dim(cell);
        }
    }

    // The boss always stands in the middle column, whichever column the hero is in.
    private void DrawBoss(CityFightMemory board, int row, bool clickable)
    {
        // One node is enough here, so HasThree is not asked; further nodes on the boss floor are
        // ignored. The middle cell is 1, 4 or 7 for rows 0, 1 and 2.
        var nodes = board.Get(cityNum);
        if (nodes == null || nodes.Count == 0)
        {
            RealmLog.Format("第{0}层没有首领", cityNum);
            return;
        }
        int cell = row * 3 + 1;
        levelCom(nodes[0], mCom[cell], eCom[cell], clickable, 2);
        if (!clickable)
        {
            Dim(cell);
        }
    }

    /// <summary>
    /// Guards the fixed indexing of the row methods: a missing or short floor is logged and its row
    /// stays hidden. Nodes after the third are not drawn.
    /// </summary>
    private bool HasThree(List<CityFight>? nodes, int floor)
    {
        if (nodes is { Count: >= 3 })
        {
            return true;
        }

        RealmLog.Format("第{0}层的格子不足三个", floor);
        return false;
    }

    /// <summary>
    /// Both buttons are dimmed without asking which one is shown; Reset puts the alpha back to 1 at
    /// the next redraw.
    /// </summary>
    private void Dim(int cell)
    {
        mCom[cell].Alpha = AheadAlpha;
        eCom[cell].Alpha = AheadAlpha;
    }

    /// <summary>
    /// The boss test comes first, so a floor that counts as both gets the boss frame.
    /// </summary>
    private string FrameOf(int floor) =>
        CityBoard.IsBossFloor(floor, cityNum) ? "ui/node_frame_boss"
        : CityBoard.IsEliteFloor(floor, cityNum) ? "ui/node_frame_elite"
        : "ui/node_frame";

    /// <summary>
    /// Undoes what drawing a node may set on the button. Without clearing the clicks, a cell that
    /// was an event on one floor and a shop on the next would keep both handlers.
    /// </summary>
    private static void Reset(Button button)
    {
        button.Visible = false;
        button.Grayed = false;
        button.Alpha = 1;
        button.Data = null;
        button.OnClick.Clear();
    }

    // A picture name without an image in the card is a content fault: the card shows no picture.
    private static void ShowPicture(Component card, string name)
    {
        if (card.GetChild(name) is Image picture)
        {
            picture.Visible = true;
        }
        else
        {
            RealmLog.Line("卡片没有图片" + name);
        }
    }

    /// <summary>
    /// The format's places are fixed: {0} attack, {1} defence, {2} maximum hit points, {3} current
    /// hit points.
    /// </summary>
    private void LogHero(string format)
    {
        if (!RealmLog.Enabled)
        {
            return;
        }

        var a = hero.Attribute;
        RealmLog.Format(format, a.Get(AttributeType.ATK_tmp), a.Get(AttributeType.DEF_tmp),
            a.Get(AttributeType.HPMAX_tmp), a.Get(AttributeType.HP_tmp));
    }

    internal static string Whole(double value) => CommonUtil.GetLong(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Both ends of the loop count, giving 3 + 32 = 35 names.
    /// </summary>
    private static string[] BuildMonsterImages()
    {
        var names = new List<string> { "201", "202", "203" };
        for (int id = 301; id <= 332; id++)
        {
            names.Add(id.ToString(CultureInfo.InvariantCulture));
        }

        return [.. names];
    }
}
