namespace Swish.Game.Scroll;

/// <summary>A rectangle of content positions: corner x and y, width and height, in world units.</summary>
public record struct ScrollRect(float x, float y, float width, float height);
