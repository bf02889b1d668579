/*
 * Lists the file name of each table that MemoryResources.WithEmptyTables fills.
 */
using Xuanji.Game.Data;

namespace Xuanji.Tests.Data;

public static class TableFiles
{
    /// <summary>
    /// The role file appears once, under the hero class, though it supplies the monsters too. A new
    /// table has to be added here.
    /// </summary>
    public static readonly string[] All =
    [
        QuenaroCityUtils.FileName, QuenaroCityLvUtils.FileName, QuenaroSignUtils.FileName, QuenaroTaskUtils.FileName,
        QuenaroItemUtils.FileName, QuenaroShopUtils.FileName, QuenaroWeaponUtils.FileName, QuenaroShieldUtils.FileName,
        QuenaroRingUtils.FileName, QuenaroHeroUtils.FileName, QuenaroPlayernameUtils.FileName, QuenaroTalentUtils.FileName,
        QuenaroTalentLvUtils.FileName, QuenaroEffectUtils.FileName, QuenaroEventlistUtils.FileName, QuenaroEventUtils.FileName,
    ];
}
