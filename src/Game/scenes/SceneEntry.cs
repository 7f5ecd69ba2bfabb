namespace Game.Scenes;

/// <summary>One place in a scene's build list: what it creates, why it comes there, and the step that creates it.</summary>
public sealed record SceneEntry(string What, string Why, Action Create);
