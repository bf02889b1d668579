using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Player;

namespace Xuanji.Game.Screens;

/// <summary>What the home screen's red dots tell: today's sign-in waits, or an upgrade is within the player's means.</summary>
public static class UpgradeHints
{
    // The three pieces and their level tables, made once: the dots are looked at every second on the home screen.
    private static readonly (string Piece, Func<int, QuenaroLevelRow?> Row)[] Pieces =
    [
        ("1", l => QuenaroWeaponUtils.GetQuenaroWeapon(l, out var r) ? r : null),
        ("2", l => QuenaroShieldUtils.GetQuenaroShield(l, out var r) ? r : null),
        ("3", l => QuenaroRingUtils.GetQuenaroRing(l, out var r) ? r : null),
    ];

    public static bool CanSignToday(Player.Player player, string today) =>
        SignPanel.Refusal(player, player.baseInfo.signId, today) == null;

    /// <summary>A piece of the current hero below the cap whose next upgrade the 宝珠 pay for.</summary>
    public static bool CanUpgradeEquipment(Player.Player player)
    {
        string hero = player.baseInfo.heroId.ToString(CultureInfo.InvariantCulture);
        long held = player.baseInfo.BaoZhu;
        foreach (var (piece, row) in Pieces)
        {
            if (!player.fightEquipMemory.TryGetById(piece, hero, out var equip))
            {
                continue;
            }
            if (row(equip.QiangHuaLevel) is { } now && row(equip.QiangHuaLevel + 1) != null && held >= now.baoZhu)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The current hero's next talent exists and the 宝石 pay for it.</summary>
    public static bool CanLearnTalent(Player.Player player)
    {
        string hero = player.baseInfo.heroId.ToString(CultureInfo.InvariantCulture);
        int learned = player.talentPlanMemory.Get(hero)?.talentId ?? 0;
        int last = QuenaroTalentLvUtils.GetCount() / ConfigUtil.talentCount * ConfigUtil.talentCount;
        int next = learned + 1;
        return next <= last && QuenaroTalentLvUtils.GetQuenaroTalentLv(next, out var row) && player.baseInfo.BaoShi >= row.baoShi;
    }
}
