namespace RavoView;

/// <summary>
/// The customer looks a market has built and nobody wears, by look number. A customer changing looks puts the old one
/// here and takes the new one from here, so a market builds each look about once however many rounds and customers,
/// bus ones included, come and go; building a look is the costliest thing a round does.
/// </summary>
public sealed class RavoCustomerLooks
{
    private readonly Dictionary<int, List<GameObject>> _free = new();

    /// <summary>A look of that number nobody wears (the one already under <paramref name="content"/> first), or null.</summary>
    public GameObject? Take(int number, Transform? content)
    {
        if (!_free.TryGetValue(number, out var free)) return null;
        for (var i = free.Count - 1; i >= 0; i--)
            if (!free[i].IsAlive) free.RemoveAt(i);
        if (free.Count == 0) return null;
        var pick = free.Count - 1;
        for (var i = 0; i < free.Count; i++)
        {
            if (free[i].Transform.Parent != content) continue;
            pick = i;
            break;
        }
        var look = free[pick];
        free.RemoveAt(pick);
        return look;
    }

    /// <summary>Keeps a look that was taken off, for the next customer who wears that number.</summary>
    public void Put(int number, GameObject look)
    {
        if (!look.IsAlive) return;
        if (!_free.TryGetValue(number, out var free)) _free[number] = free = new List<GameObject>(2);
        if (!free.Contains(look)) free.Add(look);
    }
}
