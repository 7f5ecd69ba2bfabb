using Engine.Core;

namespace Game.Frame;

public sealed partial class PoolManager
{
    /// <summary>One pool: its template, its counts and the holder of its vacant copies.</summary>
    public sealed class PoolConfig
    {
        public PoolConfig(GameObject template, int initialCount)
        {
            Template = template;
            InitialCount = initialCount;
        }

        public GameObject Template { get; }

        /// <summary>Copies made when the pool is created.</summary>
        public int InitialCount { get; set; } = 2;

        /// <summary>Copies of this pool that may be in use at once.</summary>
        public int MaximumCount { get; set; } = 100;

        /// <summary>The type of each <see cref="IInitable"/> component on the template's own object.</summary>
        public List<Type> InitableComponents { get; } = [];

        /// <summary>The holder of the vacant copies, named after the template with "_Pool" appended.</summary>
        public GameObject Wrapper { get; set; } = null!;

        /// <summary>Copies of this pool currently taken out.</summary>
        public int ItemsInUse { get; set; }

        /// <summary>Copies of this pool made so far.</summary>
        public int CopyCount { get; set; }
    }
}
