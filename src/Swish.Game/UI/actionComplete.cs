namespace Swish.Game.UI;

/// <summary>A hook without arguments, called when a screen has come in or gone out.</summary>
public delegate void actionComplete();
