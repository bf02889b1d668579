namespace Xuanji.Game.Realm.Fight;

/// <summary>One side's run values as a fight reads them: attack, defence (a layer in front of the hit points), hit points.</summary>
public readonly record struct FightSide(double Atk, double Def, double Hp)
{
    /// <summary>Defence and hit points together: what the other side must wear down.</summary>
    public double Pool => Def + Hp;
}
