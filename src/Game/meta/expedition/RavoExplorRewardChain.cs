using RavoView;

namespace RavoController;

/// <summary>
/// The reward popups of one grant, shown one after the other: each opens when the previous one has closed. The shared
/// reward popup has one path and a new one would replace the open one, so a chain also waits while another chain's
/// (or anyone's) reward popup is open; a popup that is taken off screen without being claimed counts as closed.
/// </summary>
public sealed class RavoExplorRewardChain
{
    private readonly List<Func<Action, RavoBoughtOrUseView?>> _popups = new();

    /// <summary>Position of the popup showing or due; 0 again when the chain is done (or has none).</summary>
    public int Index { get; private set; }

    /// <summary>Popups the chain shows.</summary>
    public int Count => _popups.Count;

    /// <summary>True once every popup has closed.</summary>
    public bool Finished { get; private set; }

    /// <summary>Raised once, when the last popup has closed.</summary>
    public event Action? Completed;

    /// <summary>Queues a popup: the opener receives the close step it must run, and gives the popup or null.</summary>
    public void Add(Func<Action, RavoBoughtOrUseView?> open) => _popups.Add(open);

    /// <summary>Starts showing on the owner's clock; the chain stops with the owner.</summary>
    public void Run(Behaviour owner)
    {
        if (_popups.Count == 0)
        {
            Finish();
            return;
        }
        owner.StartRoutine(Show());
    }

    private IEnumerator Show()
    {
        for (var i = 0; i < _popups.Count; i++)
        {
            Index = i;
            yield return new WaitUntil(() => RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW) == null);
            var closed = false;
            var view = _popups[i](() => closed = true);
            yield return new WaitUntil(() => closed || view == null || !view.IsAlive || !view.GameObject.IsAlive);
        }
        Finish();
    }

    private void Finish()
    {
        Index = 0;
        Finished = true;
        Completed?.Invoke();
    }
}
