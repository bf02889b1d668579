namespace Xuanji.Game.Core;

/// <summary>The requests. There is no server: each one calls its handler at once, on the UI thread.</summary>
public static class InOptUtils
{
    public static void SendStart() => OutOptUtils.HandleGameStart();

    public static void SendGetPlayerInfo() => OutOptUtils.HandleGetPlayer();

    public static void SendSign(int id) => OutOptUtils.HandleSign(id);
}
