namespace Xuanji.Ui;

/// <summary>Something the UI clock advances every update until it reports that it has finished.</summary>
internal interface IUiAnimation
{
    /// <summary>The node the animation moves; disposing the node cancels it.</summary>
    Node Owner { get; }

    /// <summary>The clock it runs on; null while its node waits to be attached to a root.</summary>
    UiClock? Clock { get; set; }

    /// <summary>Advances by dt seconds. A finished animation takes itself off the clock before it calls back,
    /// so a callback may start it again.</summary>
    void Advance(float dt);

    /// <summary>Loops without end (a glow, a pulse): decoration that keeps its pace when the player asks for speed.</summary>
    bool Endless => false;

    /// <summary>Ends it without completion.</summary>
    void Cancel();
}
