using System.Numerics;
using Swish.Platform;
using Swish.Platform.Numerics;
using Swish.Platform.Physics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>Small steps every court piece is made of: a placed object, its mesh and its box collider.</summary>
internal static class ScenePieces
{
    public static GameObject Place(Engine engine, string name, Transform parent, Vector3 position, Quaternion? rotation = null, string tag = "Untagged")
    {
        var piece = engine.CreateObject(name, parent);
        piece.Tag = tag;
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        return piece;
    }

    public static MeshRenderer Show(GameObject piece, Mesh mesh, Material material)
    {
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    public static BoxCollider Box(GameObject piece, Vector3 size, PhysicMaterial? surface = null, bool trigger = false)
    {
        var collider = piece.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Material = surface;
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>Marks <paramref name="piece"/> as never moving once built, so the court's pieces that share its material are drawn with it in one call.</summary>
    public static GameObject Static(GameObject piece)
    {
        piece.IsStatic = true;
        return piece;
    }

    /// <summary>A box that is seen and collided with, as walls and floors are.</summary>
    public static GameObject SolidBox(Engine engine, string name, string tag, Transform parent, Vector3 position, Quaternion rotation, Vector3 size, Material material, PhysicMaterial surface)
    {
        var piece = Place(engine, name, parent, position, rotation, tag);
        Show(piece, Primitives.Box(size), material);
        Box(piece, size, surface);
        return piece;
    }

    /// <summary>A rotation about x that tilts +z up by <paramref name="degrees"/>.</summary>
    public static Quaternion TiltUp(float degrees) => StableMath.FromAxisAngle(Vector3.UnitX, -CourtLayout.Radians(degrees));
}
