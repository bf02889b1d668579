namespace Xuanji.Game.Realm;

/// <summary>
/// What a fight card reads: attack, defence and hit points (the hero's followed by its maximum). The result's
/// are made when the fight opens, so the result only shows them.
/// </summary>
internal readonly record struct CardFigures(string Atk, string Def, string Hp)
{
    public static CardFigures Of(double atk, double def, double hp, string hpSuffix) =>
        new(CityFightPanel.Whole(atk), CityFightPanel.Whole(def), CityFightPanel.Whole(hp) + hpSuffix);
}
