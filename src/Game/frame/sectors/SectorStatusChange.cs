namespace Game.Frame;

/// <summary>A listener of sectors becoming active or inactive, given their indices.</summary>
public delegate void SectorStatusChange(int[] sectors);
