/*
 * Polls the node's Animator on each update; when the normalized time reaches 1 it destroys the
 * node, then calls the callback.
 */
namespace Kuai.Game;

public delegate void AnimtionDeleteCallback();

/// <summary>Destroys its node once the node's animation has played through.</summary>
public sealed class AnimtionDelete(Node node) : Component(node)
{
    private AnimtionDeleteCallback? mAnimtionDeleteCallback;
    private Animator? mAnimator;

    public void SetAnimtionDeleteCallback(AnimtionDeleteCallback? callback) => mAnimtionDeleteCallback = callback;

    protected override void OnStart() => mAnimator = Node.GetComponent<Animator>();

    protected override void OnUpdate()
    {
        // A missing Animator also takes this return, so the node then stays and the callback isn't
        // called.
        if (mAnimator is not { NormalizedTime: >= 1 })
            return;

        Node.Destroy();
        mAnimtionDeleteCallback?.Invoke();
    }
}
