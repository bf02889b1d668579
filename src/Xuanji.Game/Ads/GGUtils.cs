namespace Xuanji.Game.Ads;

/// <summary>Placeholder for the reward keys and their dispatch.</summary>
public static class GGUtils
{
    public const string AppId = "2";

    public static void Send(string key)
    {
    }

    public static void Receive(string result)
    {
    }
}
