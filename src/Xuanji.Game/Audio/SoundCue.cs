/*
 * Names the moments that ask for a sound, which callers pass to IGameAudio.Play.
 */
namespace Xuanji.Game.Audio;

public enum SoundCue
{
    ButtonPress,
    PopupOpen,
    PopupClose,
    Step,
    Hit,
    Victory,
    Defeat,
    Coin,
    Item,
    Purchase,
    UpgradeSuccess,
    TalentLearned,
    SignIn,
    VideoReward,
    Resurrection,
    RealmCleared,
    Refusal,
}
