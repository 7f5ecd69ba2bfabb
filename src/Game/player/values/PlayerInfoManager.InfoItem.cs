namespace Game.Character;

public sealed partial class PlayerInfoManager
{
    /// <summary>One player value with its inclusive range, VIP bonus and save step; every write clamps to the range.</summary>
    public sealed class InfoItem
    {
        public int minValue;
        public int maxValue = UniversalMaxValue;

        /// <summary>VIP bonus in percent per VIP level.</summary>
        public float vipMultipler = 1f;

        /// <summary>Growth since the last store that triggers a store.</summary>
        public int changeToSave = 1;

        /// <summary>The value at the last store.</summary>
        public int lastSavedValue;

        /// <summary>The requested change of the last write, before clamping.</summary>
        public int lastValueChange;

        private int value;

        public InfoItem()
        {
        }

        public InfoItem(InfoItem other)
        {
            minValue = other.minValue;
            maxValue = other.maxValue;
            vipMultipler = other.vipMultipler;
            changeToSave = other.changeToSave;
            value = other.value;
            lastSavedValue = other.value;
        }

        public InfoItem(int startValue, int minValue, int maxValue, float vipMultipler, int changeToSave)
        {
            this.minValue = minValue;
            this.maxValue = maxValue;
            this.vipMultipler = vipMultipler;
            this.changeToSave = changeToSave;
            value = startValue;
            lastSavedValue = startValue;
        }

        public int Value
        {
            get => value;
            set => this.value = Clamp(value);
        }

        /// <summary>A sum of any two ints is clamped without wrapping.</summary>
        public int Clamp(long requested) => (int)Math.Clamp(requested, minValue, maxValue);
    }
}
