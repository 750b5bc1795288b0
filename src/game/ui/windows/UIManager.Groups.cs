namespace Amberlane.Game;

// The windows of a group are shown one at a time: the head of its queue is the one on the screen.
public sealed partial class UIManager
{
    private readonly Dictionary<Enums.UIBaseGroup, Queue<UIBase>> _groupQueue = [];

    private static void Trace(string step, UIBase window) =>
        GameLogger.Log($"[TEST] [GROUP] {step} [{window.Node.Name}, {window.UIGroup}]");

    private void ShowWindowByGroup(UIBase window)
    {
        if (window.UIGroup == Enums.UIBaseGroup.None)
        {
            Trace("Show", window);
            window.Show();
            return;
        }

        var queue = _groupQueue.GetOrCreate(window.UIGroup);
        Trace("Add to Queue", window);
        if (queue.Contains(window))
        {
            return;
        }

        queue.Enqueue(window);
        if (queue.Count == 1)
        {
            // A show dropped by a window that is still leaving would jam the queue.
            Trace("Show", window);
            window.ShowWhenIdle();
        }
    }

    private void HideWindowByGroup(UIBase window, bool force)
    {
        var queue = window.UIGroup == Enums.UIBaseGroup.None ? null : _groupQueue.GetOrCreate(window.UIGroup);
        if (queue != null)
        {
            Trace("Remove from Queue", window);
            if (queue.TryPeek(out var head) && head == window)
            {
                queue.Dequeue();
                window.OnHideComplete += ShowNext;
            }
        }

        Trace("Hide", window);
        if (force)
        {
            window.ForceHide();
            ShowNext();
        }
        else
        {
            window.Hide();
        }

        void ShowNext()
        {
            window.OnHideComplete -= ShowNext;
            if (queue?.TryPeek(out var next) == true)
            {
                Trace("Show next", next!);
                next!.ShowWhenIdle();
            }
        }
    }
}
