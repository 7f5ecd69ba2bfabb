namespace Game.PlayerControls.TouchControls;

/// <summary>
/// Update order of the host's controls: by operation timer, then by operation count. Equal keys keep
/// their order on the object (the sort is stable), so every frame runs the same order.
/// </summary>
public sealed class ControlOrder : IComparer<BaseControl>
{
    public static readonly ControlOrder Instance = new();

    public int Compare(BaseControl? x, BaseControl? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null) return -1;
        if (y is null) return 1;
        var byTimer = x.OperationTimer.CompareTo(y.OperationTimer);
        return byTimer != 0 ? byTimer : x.Operations.CompareTo(y.Operations);
    }

    /// <summary>Stable insertion sort; no garbage, and the host holds a handful of controls.</summary>
    public static void Sort(List<BaseControl> controls)
    {
        for (var i = 1; i < controls.Count; i++)
        {
            var item = controls[i];
            var j = i - 1;
            while (j >= 0 && Instance.Compare(controls[j], item) > 0)
            {
                controls[j + 1] = controls[j];
                j--;
            }
            controls[j + 1] = item;
        }
    }
}
