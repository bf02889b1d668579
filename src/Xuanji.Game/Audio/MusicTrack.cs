namespace Xuanji.Game.Audio;

public enum MusicTrack
{
    None,
    Home,
    Realm,

    /// <summary>Elite and boss floors.</summary>
    RealmDanger,
}
