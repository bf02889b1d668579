namespace Xuanji.Game.Realm.Fight;

/// <summary>
/// What a class collects at one step of the run: defence or attack gained, whether the bonus counts towards the
/// run's <c>fightValue</c> (so a resurrection can give it back), and whether a charge is set. Rule is empty when
/// nothing fired.
/// </summary>
public readonly record struct ClassBonus(double Def, double Atk, bool Counts, bool Charges, string Rule)
{
    public static ClassBonus None => new(0, 0, false, false, "");
}
