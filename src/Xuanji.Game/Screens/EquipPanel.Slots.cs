using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Audio;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;

/// <summary>The three slots: what each shows, and the upgrade its button buys.</summary>
public sealed partial class EquipPanel
{
    private const string ShortColor = "#FF6A5A";

    private void OnWeaponClick(EventContext context) => Upgrade(weapon);

    private void OnShieldClick(EventContext context) => Upgrade(shield);

    private void OnRingClick(EventContext context) => Upgrade(ring);

    /// <summary>
    /// The level as the player counts it, from 1: level 0 is the piece's 一重 and the first step of its grade,
    /// so the badge, the name and the grade bar all say the same number.
    /// </summary>
    public static string LevelText(int level) => "Lv:" + (level + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>"品阶 C1 · 1/10": the grade and the step within it.</summary>
    private static string GradeText(QuenaroLevelRow row, QuenaroIconCount grade) =>
        "品阶 " + row.icon.ToUpperInvariant() + " · " + row.iconCount.ToString(CultureInfo.InvariantCulture) + "/"
        + grade.count.ToString(CultureInfo.InvariantCulture);

    private static string HeroKey(Player player) => player.baseInfo.heroId.ToString(CultureInfo.InvariantCulture);

    private static void SlotShow(EquipPanelSlot slot, string? missingLog)
    {
        var player = GameNetwork.Player;
        if (player == null)
        {
            return;
        }

        if (!player.fightEquipMemory.TryGetById(slot.PieceId, HeroKey(player), out var piece))
        {
            if (missingLog != null)
            {
                Log(missingLog);
            }
            // The popup is reused: a slot without a piece must not keep showing another hero's.
            slot.Com.Visible = false;
            return;
        }
        slot.Com.Visible = true;
        long held = player.baseInfo.BaoZhu;
        var row = slot.Row(piece.QiangHuaLevel);
        if (row != null && slot.IconCount(row.icon) is { } grade)
        {
            foreach (var name in EquipPanelSlot.Grades)
            {
                slot.Shown(name, false);
            }

            slot.Shown(row.icon, true);
            slot.SetText("n15", row.name);
            slot.SetText("n14", LevelText(piece.QiangHuaLevel));
            slot.SetText("n21", row.Value.ToString(CultureInfo.InvariantCulture));
            string have = held.ToString(CultureInfo.InvariantCulture);
            if (held < row.baoZhu)
            {
                have = "[color=" + ShortColor + "]" + have + "[/color]";
            }

            slot.SetText("n18", have + "/" + row.baoZhu.ToString(CultureInfo.InvariantCulture));
            var bar = slot.Com.GetProgressBar("n12");
            bar.Max = grade.count;
            bar.Value = row.iconCount;
            slot.SetText("gradeT", GradeText(row, grade));
        }
        var next = slot.Row(piece.QiangHuaLevel + 1);
        bool capped = next == null;
        slot.SetText("n22", next == null ? "最高" : next.Value.ToString(CultureInfo.InvariantCulture));
        slot.UpgradeButton.Visible = !capped;
        slot.Shown("maxT", capped);
        slot.Shown("priceIcon", !capped);
        slot.Shown("n18", !capped);
        // Looks spent when the 宝珠 fall short, but still answers a tap with the reason.
        if (slot.UpgradeButton.GetChild("greyFace") is { } grey)
        {
            grey.Visible = row != null && held < row.baoZhu;
        }
    }

    private void Upgrade(EquipPanelSlot slot)
    {
        var player = GameNetwork.Player;
        if (player == null)
        {
            return;
        }

        string heroKey = HeroKey(player);
        if (!player.fightEquipMemory.TryGetById(slot.PieceId, heroKey, out var piece) || slot.Row(piece.QiangHuaLevel) is not { } row)
        {
            return;
        }

        var info = player.baseInfo;
        if (info.BaoZhu < row.baoZhu)
        {
            Host.Audio.Play(SoundCue.Refusal);
            TextPanelMgr.Show("升级宝珠不够");
            return;
        }
        info.BaoZhu -= row.baoZhu;
        piece.QiangHuaLevel++;
        TaskUtils.TaskClick(TaskUtils.LEVEL, piece.QiangHuaLevel);
        Host.Audio.Play(SoundCue.UpgradeSuccess);
        piece.AttributeUpdate();
        player.fightEquipMemory.Add(piece);
        if (player.fightHeroMemory.TryGetById(heroKey, out var hero))
        {
            hero.AttributeUpdate();
            player.fightHeroMemory.Set(heroKey, hero);
        }
        SetInfo();
        slot.Com.TryGetTransition("t0")?.Play();
    }
}
