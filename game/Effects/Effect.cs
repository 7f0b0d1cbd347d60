/*
 * Creates effect nodes from prefabs and adds them to the shared canvas. SetCanvas must have run
 * first, and the flying text also needs a counter from SetTokenTransform; otherwise the show
 * methods return without doing anything.
 */
namespace Kuai.Game;

/// <summary>Spawns the effects that play over every window.</summary>
public sealed class Effect
{
    public const string BigTokenPath = "Prefabs/EffectBigToken";
    public const string TextTokenPath = "Prefabs/TextToken";

    private static Effect? mInstance;
    private static object? mLocker;

    private Node? mCanvas;
    private Node? mToken;

    private Effect()
    {
    }

    public static Effect GetInstance() =>
        LazyInitializer.EnsureInitialized(ref mInstance, ref mLocker, static () => new Effect());

    public void SetCanvas(Node? transform) => mCanvas = transform;

    public void SetTokenTransform(Node? transform) => mToken = transform;

    public void ShowEffectBigToken(AnimtionDeleteCallback? callback)
    {
        // Without a canvas the callback isn't called either.
        if (mCanvas is null)
            return;

        var effect = new AnimtionDelete(Resources.Instantiate(BigTokenPath));
        effect.SetAnimtionDeleteCallback(callback);
        mCanvas.Add(effect);
    }

    public void ShowTokenToUI(int count)
    {
        if (mToken is null || mCanvas is null)
            return;

        var text = (Label)Resources.Instantiate(TextTokenPath);
        text.Text = "+" + count.ToDecimal();
        // The target is set before the text joins the canvas, since a TextToken without one ends
        // as soon as it should fly.
        text.GetComponent<TextToken>()?.SetEndTransform(mToken);
        mCanvas.Add(text);
    }
}
