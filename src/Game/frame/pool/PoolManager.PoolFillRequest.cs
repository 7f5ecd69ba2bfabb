using Engine.Core;

namespace Game.Frame;

public sealed partial class PoolManager
{
    /// <summary>A queued refill: copies still wanted for one pool.</summary>
    public sealed class PoolFillRequest(List<GameObject> vacantObjects, PoolConfig config, int toFillCount)
    {
        public List<GameObject> VacantObjects { get; } = vacantObjects;

        public PoolConfig Config { get; } = config;

        public int ToFillCount { get; set; } = toFillCount;
    }
}
