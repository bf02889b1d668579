namespace Xuanji.Ui;

/// <summary>Tween verbs on any node; each starts a new chain at once.</summary>
public static class NodeTweens
{
    public static TweenChain MoveTo(this Node node, float x, float y, float duration, Ease ease = Ease.QuadOut) =>
        Chain(node).MoveTo(x, y, duration, ease);

    public static TweenChain FadeTo(this Node node, float alpha, float duration, Ease ease = Ease.Linear) =>
        Chain(node).FadeTo(alpha, duration, ease);

    public static TweenChain FadeIn(this Node node, float duration, Ease ease = Ease.Linear) =>
        Chain(node).FadeIn(duration, ease);

    public static TweenChain FadeOut(this Node node, float duration, Ease ease = Ease.Linear) =>
        Chain(node).FadeOut(duration, ease);

    public static TweenChain ScaleTo(this Node node, float scale, float duration, Ease ease = Ease.QuadOut) =>
        Chain(node).ScaleTo(scale, duration, ease);

    public static TweenChain Delay(this Node node, float seconds) => Chain(node).Delay(seconds).Then();

    /// <summary>
    /// Gives the node room for <paramref name="count"/> tweens at once: a screen that tweens it in the frames it
    /// plays in (a fight's rising numbers) asks as it opens, as it does for spare tweens.
    /// </summary>
    public static void MakeRoomForTweens(this Node node, int count) => node.ReserveAnimations(count);

    private static TweenChain Chain(Node node) => new(TweenRun.Start(node));

    /// <summary>Cancels every tween and transition running on the node or inside it.</summary>
    public static void ClearTweens(this Node node) => node.CancelAnimations();
}
