namespace Kuai.Game;

internal static class Entrances
{
    private const double Seconds = 0.2;

    public static void PopIn(this Node panel)
    {
        panel.Scale = 0;
        panel.ScaleTo(1, Seconds).Eased(Ease.InQuad);
    }

    public static void SpinIn(this Node panel)
    {
        panel.PopIn();
        panel.Rotation = 180;
        panel.RotateTo(360, Seconds).Eased(Ease.InQuad);
    }

    /// <summary>From its first moment the node takes no more input, so that no step can be run twice.</summary>
    public static void ScaleOut(this Node node, Action whenGone)
    {
        node.Interactive = false;
        node.ScaleTo(0, 0.1).Eased(Ease.InQuad).Then(whenGone);
    }
}
