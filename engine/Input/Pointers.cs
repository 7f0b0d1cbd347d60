/*
 * Routes queued touches, the mouse position and the wheel to controls in the scene tree. Send only
 * queues; Dispatch then delivers one touch after another and tests hovering last. A Contact ties a
 * touch id to the control found when it began, so later phases reach that control wherever the
 * finger is. Topmost is the one tree walk behind both finding the control at a position and
 * deciding whether a modal area covers a control.
 */
using System.Numerics;

namespace Kuai.Engine;

/// <summary>Hands the host's touches, hovering and wheel to the controls. Every phase is delivered, however quick.</summary>
public static class Pointers
{
    private static readonly Queue<Touch> Queued = [];
    private static readonly List<Contact> Contacts = [];

    private static (Vector2? Position, long Revision) lastHoverTest;
    private static Control? hovered;

    /// <summary>The touches that are down, counting one whose end is being delivered.</summary>
    public static int TouchCount => Contacts.Count;

    /// <summary>Where the mouse is; null while it is outside the window.</summary>
    public static Vector2? MousePosition { get; set; }

    /// <summary>The touch is delivered with the next frame.</summary>
    public static void Send(Touch touch) => Queued.Enqueue(touch);

    /// <param name="notches">Positive is away from the user.</param>
    public static void TurnWheel(float notches)
    {
        if (MousePosition is { } position && ScrollList.Around(ControlAt(position)) is { TakesInput: true } list)
            list.TurnWheel(notches);
    }

    /// <summary>
    /// The walk stops at whichever comes first from the front, the control itself or a modal area.
    /// It passes no position, so clipping plays no part. A control below an inactive node is not
    /// reached and counts as covered.
    /// </summary>
    internal static bool IsCovered(Control control) =>
        Topmost(Scene.Root, null, control, static (node, wanted) => node == wanted || node is TouchArea { IsModal: true })
        != control;

    internal static void Dispatch()
    {
        CancelLostTouches();
        while (Queued.TryDequeue(out var touch))
        {
            Deliver(touch);
            Scene.StartNewComponents();
            // A handler may just have hidden a control or opened a modal area, so this runs before
            // the next queued touch.
            CancelLostTouches();
        }

        if (lastHoverTest != (MousePosition, Scene.Revision))
        {
            lastHoverTest = (MousePosition, Scene.Revision);
            Hover(MousePosition is { } position && ControlAt(position) is { TakesInput: true } control ? control : null);
        }
    }

    private static void Deliver(Touch touch)
    {
        var contact = ContactOf(touch.Id);
        if (touch.Phase == TouchPhase.Began && contact is null)
        {
            var control = ControlAt(touch.Position);
            // A touch that hits nothing usable still gets a contact, with no control: it counts in
            // TouchCount, and its later phases are not looked up afresh.
            Contacts.Add(contact = new Contact(touch) { Control = control is { TakesInput: true } ? control : null });
        }

        if (contact is null)
            return;

        contact.Position = touch.Position;
        if (touch.Phase == TouchPhase.Moved)
            HandDragToList(contact);

        contact.Tell(touch);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            Contacts.Remove(contact);
    }

    private static Contact? ContactOf(ulong id)
    {
        foreach (var contact in Contacts)
        {
            if (contact.First.Id == id)
                return contact;
        }

        return null;
    }

    /// <summary>A drag that began on a button in a list scrolls the list instead of pressing the button.</summary>
    private static void HandDragToList(Contact contact)
    {
        const float DragThreshold = 24;

        if (ScrollList.Around(contact.Control?.Parent) is { } list
            && Vector2.Distance(contact.First.Position, contact.Position) > DragThreshold)
        {
            // The order matters: the old control hears the cancel while it is still set, then the
            // list gets the first touch at its starting point. Deliver sends the current move
            // next, so the list sees the whole distance. A move of 24 units is not yet a drag; 25
            // is.
            contact.Cancel();
            contact.Control = list;
            contact.Tell(contact.First);
        }
    }

    private static void CancelLostTouches()
    {
        foreach (var contact in Contacts)
        {
            // Cancelling clears only the control. The contact stays listed, so this loop is not
            // disturbed, until its Ended or Canceled phase arrives.
            if (contact.Control is { TakesInput: false })
                contact.Cancel();
        }
    }

    private static void Hover(Control? control)
    {
        // What the mouse crosses while it drags something else does not light up.
        if (Contacts.Count > 0 && Contacts[0].Control != control)
            control = null;

        if (control == hovered)
            return;

        hovered?.OnHover(false);
        hovered = control;
        hovered?.OnHover(true);
    }

    private static Control? ControlAt(Vector2 position) =>
        Topmost(Scene.Root, position, position, static (control, at) => control.Contains(at));

    /// <summary>
    /// Searches depth first, children before their parent and the last child first: if A and B
    /// overlap as children in that order, B wins. A clipping node that misses the position rules
    /// out its whole subtree.
    /// </summary>
    private static Control? Topmost<T>(Node node, Vector2? clippedAt, T state, Func<Control, T, bool> matches)
    {
        if (node.ClipsChildren && clippedAt is { } at && !new Area(Vector2.Zero, node.Size).Contains(node.ToLocal(at)))
            return null;

        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Active && Topmost(children[i], clippedAt, state, matches) is { } found)
                return found;
        }

        return node is Control control && matches(control, state) ? control : null;
    }

    private sealed class Contact(Touch first)
    {
        public Touch First => first;

        public Vector2 Position { get; set; }

        public Control? Control { get; set; }

        public void Tell(Touch touch) => MainLoop.Guard(static it => it.Control?.OnTouch(it.touch), (Control, touch));

        public void Cancel()
        {
            Tell(new Touch(first.Id, TouchPhase.Canceled, Position));
            Control = null;
        }
    }
}
