using Engine.Core;

namespace Game.UI;

/// <summary>A tab button and the panel it shows (may be empty).</summary>
public readonly record struct ObserveTabView(TabViewButton m_TabViewButton, GameObject? m_ObserveObject);
