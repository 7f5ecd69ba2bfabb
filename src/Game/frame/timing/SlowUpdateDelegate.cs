namespace Game.Frame;

/// <summary>The periodic job of a <see cref="SlowUpdateProc"/>.</summary>
public delegate void SlowUpdateDelegate();
