namespace Swish.Game.Session;

/// <summary>A handler of one of the hub's game events.</summary>
public delegate void GameEvent();
