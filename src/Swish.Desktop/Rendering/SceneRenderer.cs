using System.Numerics;
using Raylib_cs;
using Swish.Desktop.Text;
using Swish.Platform;
using Swish.Platform.Effects;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using EngineCamera = Swish.Platform.Rendering.Camera;
using EngineMesh = Swish.Platform.Rendering.Mesh;
using EngineTexture = Swish.Platform.Rendering.Texture2D;
using RaylibMaterial = Raylib_cs.Material;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Swish.Desktop.Rendering;

/// <summary>Draws the 3D scene through every enabled camera: solid meshes, then see-through ones back to front, effects and 3D text.</summary>
internal sealed class SceneRenderer : IDisposable
{
    // rlgl's names for which faces are culled.
    private const int CullFront = 0;
    private const int CullBack = 1;

    // A texture unit well clear of the ones materials use.
    private const int ShadowSlot = 10;

    private readonly GpuCache<EngineMesh, Raylib_cs.Mesh> meshes = MeshUploader.NewCache();
    private readonly GpuCache<EngineTexture, RaylibTexture> textures;
    private SurfaceShader shader;
    private readonly RaylibTexture white;
    private readonly TextMeshDrawer labels;
    private readonly EffectDrawer effects;
    private ShadowMap shadowMap;
    private readonly List<EngineCamera> cameras = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> solids = [];
    private readonly List<MeshRenderer> casters = [];
    private readonly List<(Vector3 Low, Vector3 High)> receivers = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> seeThrough = [];
    private readonly List<Component> overlays = [];
    private readonly List<MeshRenderer> drawn = [];

    // Made once: a method group handed over as a delegate is a new one at every call, every frame.
    private readonly Action drawCasters;
    private RaylibMaterial material;
    private RaylibMaterial depthMaterial;
    private RenderQuality quality;

    // The framebuffer a smaller 3D view is drawn into, and its share of the window; none while drawn to the window.
    private RenderTexture2D? target;
    private float scale = 1f;

    public SceneRenderer(FontLibrary fonts, GpuCache<EngineTexture, RaylibTexture> textures, RaylibTexture white, RaylibTexture softDot, RenderQuality quality)
    {
        this.quality = quality;
        shadowMap = new ShadowMap(quality.ShadowMapSize);
        shader = new SurfaceShader(quality.Gloss, quality.ShadowReads);
        this.textures = textures;
        this.white = white;
        labels = new TextMeshDrawer(fonts);
        effects = new EffectDrawer(textures, softDot);
        material = Raylib.LoadMaterialDefault();
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = shadowMap.DepthShader;
        drawCasters = DrawCasters;
    }

    /// <summary>True when the surface shader compiled.</summary>
    public bool IsReady => shader.IsValid;

    /// <summary>The meshes drawn in the last frame, solid and see-through, for the benchmark's yardstick.</summary>
    public IReadOnlyList<MeshRenderer> Drawn => drawn;

    /// <summary>Draws from now on at <paramref name="next"/>'s shadow map and lighting; false when its shader did not compile and the last one was kept.</summary>
    public bool Apply(RenderQuality next)
    {
        if (next.Gloss != quality.Gloss || next.ShadowReads != quality.ShadowReads)
        {
            var lighter = new SurfaceShader(next.Gloss, next.ShadowReads);
            if (!lighter.IsValid)
            {
                lighter.Dispose();
                return false;
            }

            shader.Dispose();
            shader = lighter;
        }

        if (next.ShadowMapSize != quality.ShadowMapSize)
        {
            shadowMap.Dispose();
            shadowMap = new ShadowMap(next.ShadowMapSize);
            depthMaterial.Shader = shadowMap.DepthShader;
        }

        quality = next;
        return true;
    }

    /// <summary>Draws the scene into the window, or into <paramref name="into"/> at <paramref name="share"/> of the window's size; call between BeginDrawing and EndDrawing, inside the target's texture mode when there is one.</summary>
    public void Draw(Engine engine, RenderTexture2D? into = null, float share = 1f)
    {
        target = into;
        scale = share;
        cameras.Clear();
        foreach (var obj in engine.Objects)
        {
            // Indexed: a foreach over the read-only list boxes an enumerator per object, every frame.
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is EngineCamera { IsActiveAndEnabled: true } camera)
                {
                    cameras.Add(camera);
                }
            }
        }

        // A camera over the whole window clears all of it itself. A clear here as well is not free on a software
        // renderer: the shadow map is drawn between the two, so this first clear would be carried out in full.
        if (!cameras.Exists(CoversWindow))
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }

        drawn.Clear();
        foreach (var camera in cameras)
        {
            DrawCamera(engine, camera);
        }

        meshes.EndFrame();
    }

    /// <inheritdoc/>
    public unsafe void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
        shadowMap.Dispose();

        // The materials' maps are ours to free; raylib's unload would also free the shader and last texture.
        Raylib.MemFree(material.Maps);
        Raylib.MemFree(depthMaterial.Maps);
    }

    private static bool CoversWindow(EngineCamera camera) =>
        camera.Rect is { X: <= 0f, Y: <= 0f } rect && rect.X + rect.Width >= 1f && rect.Y + rect.Height >= 1f;

    private static bool Sees(EngineCamera camera, GameObject obj) =>
        !obj.IsDestroyed && obj.ActiveInHierarchy && (camera.CullingMask & (1 << obj.Layer)) != 0;

    private void DrawCamera(Engine engine, EngineCamera camera)
    {
        var (x, y, w, h) = camera.PixelRect;
        (x, y, w, h) = (x * scale, y * scale, w * scale, h * scale);
        if (w < 1f || h < 1f)
        {
            return;
        }

        Collect(engine, camera);
        foreach (var (renderer, _) in solids)
        {
            drawn.Add(renderer);
        }

        foreach (var (renderer, _) in seeThrough)
        {
            drawn.Add(renderer);
        }

        var light = engine.RenderSettings.LightDirection;
        var shadows = engine.RenderSettings.Shadows && shadowMap.IsReady && light.LengthSquared() > 1e-6f && casters.Count > 0
            && shadowMap.Render(camera, light, receivers, drawCasters);

        // The shadow map's drawing ends on the window's framebuffer.
        if (shadows && target is { } view)
        {
            Rlgl.EnableFramebuffer(view.Id);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)x, (int)y, (int)w, (int)h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));

        // Each camera clears only its own rectangle, so a second camera drawn into part of the screen keeps the first.
        var background = Colors.ToRaylib(new Platform.Rendering.Color(camera.BackgroundColor.X, camera.BackgroundColor.Y, camera.BackgroundColor.Z, 1f));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)x, (int)y, (int)w, (int)h);
        GraphicsDriver.ClearAll(background);
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        shader.Begin(engine.RenderSettings, camera.Transform.Position, shadows ? shadowMap : null, ShadowSlot);
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(shadows ? shadowMap.DepthTexture : white.Id);
        Rlgl.ActiveTextureSlot(0);

        // Nearest first: a software renderer then skips the shading of most hidden surfaces, and a GPU loses nothing.
        solids.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (renderer, _) in solids)
        {
            DrawMesh(renderer, cull: true);
        }

        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        DrawSeeThrough();
        DrawOverlays(engine, camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        if (target is { } small)
        {
            Rlgl.Viewport(0, 0, small.Texture.Width, small.Texture.Height);
        }
        else
        {
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
    }

    private void Collect(Engine engine, EngineCamera camera)
    {
        solids.Clear();
        casters.Clear();
        receivers.Clear();
        seeThrough.Clear();
        overlays.Clear();
        var eye = camera.Transform.Position;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        foreach (var obj in engine.Objects)
        {
            if (!Sees(camera, obj))
            {
                continue;
            }

            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case MeshRenderer { IsActiveAndEnabled: true, Mesh.Indices.Length: > 0 } renderer:
                        var solid = renderer.Material.Shader is ShaderKind.Lit or ShaderKind.Unlit;
                        if (solid && renderer.CastShadows && renderer.Material.Shader == ShaderKind.Lit)
                        {
                            // Out of view, a caster may still throw its shadow into it.
                            casters.Add(renderer);
                        }

                        if (!Placed(renderer, viewProjection, eye, out var distance, out var bounds))
                        {
                            break;
                        }

                        if (solid)
                        {
                            solids.Add((renderer, distance));
                            if (renderer.Material.Shader == ShaderKind.Lit)
                            {
                                receivers.Add(bounds);
                            }
                        }
                        else
                        {
                            seeThrough.Add((renderer, Vector3.DistanceSquared(eye, obj.Transform.Position)));
                        }

                        break;
                    case TextMesh { IsActiveAndEnabled: true }:
                    case ParticleSystem { IsActiveAndEnabled: true }:
                    case TrailRenderer { IsActiveAndEnabled: true }:
                        overlays.Add(components[i]);
                        break;
                }
            }
        }
    }

    /// <summary>False when the mesh's box lies wholly outside the view; else true, with its nearest point's distance from the eye and its box in the world.</summary>
    private static bool Placed(MeshRenderer renderer, in Matrix4x4 viewProjection, Vector3 eye, out float distance, out (Vector3 Low, Vector3 High) bounds)
    {
        var (min, max) = renderer.Mesh!.Bounds;
        var model = renderer.Transform.LocalToWorldMatrix;
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);

        // One bit per side of the view a corner lies beyond; a side that every corner lies beyond hides the box.
        var beyondAll = 0b111111;
        for (var corner = 0; corner < 8; corner++)
        {
            var world = Vector3.Transform(BoxCorner.Of(min, max, corner), model);
            low = Vector3.Min(low, world);
            high = Vector3.Max(high, world);
            var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
            var beyond = (clip.X < -clip.W ? 1 : 0) | (clip.X > clip.W ? 2 : 0) | (clip.Y < -clip.W ? 4 : 0)
                | (clip.Y > clip.W ? 8 : 0) | (clip.Z < -clip.W ? 16 : 0) | (clip.Z > clip.W ? 32 : 0);
            beyondAll &= beyond;
        }

        distance = Vector3.Distance(eye, Vector3.Clamp(eye, low, high));
        bounds = (low, high);
        return beyondAll == 0;
    }

    // Solid lit surfaces are what stands in the light's way; glows and glass let it through.
    private void DrawCasters()
    {
        foreach (var renderer in casters)
        {
            Raylib.DrawMesh(meshes.Get(renderer.Mesh!), depthMaterial, Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix));
        }
    }

    private void DrawSeeThrough()
    {
        // Lower sorting orders first, then farthest first, so nearer glass and glows cover what is behind.
        seeThrough.Sort((a, b) => a.Renderer.SortingOrder != b.Renderer.SortingOrder
            ? a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder)
            : b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();

        // One blend block for the lot, switched only where glass and glows alternate.
        BlendMode? blending = null;
        foreach (var (renderer, _) in seeThrough)
        {
            var mode = renderer.Material.Shader == ShaderKind.Additive ? BlendMode.Additive : BlendMode.Alpha;
            if (mode != blending)
            {
                if (blending is not null)
                {
                    Raylib.EndBlendMode();
                }

                Raylib.BeginBlendMode(mode);
                blending = mode;
            }

            DrawMesh(renderer, cull: false);
        }

        if (blending is not null)
        {
            Raylib.EndBlendMode();
        }
    }

    private void DrawLabels(bool onTop)
    {
        foreach (var component in overlays)
        {
            if (component is TextMesh label && label.OnTop == onTop)
            {
                labels.Draw(label);
            }
        }
    }

    private void DrawOverlays(Engine engine, EngineCamera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var component in overlays)
        {
            switch (component)
            {
                case ParticleSystem system:
                    effects.DrawParticles(system, camera);
                    break;
                case TrailRenderer trail:
                    effects.DrawTrail(trail, camera, engine.Time.Time);
                    break;
            }
        }

        Raylib.EndBlendMode();
        DrawLabels(onTop: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        DrawLabels(onTop: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    private unsafe void DrawMesh(MeshRenderer renderer, bool cull)
    {
        var model = renderer.Transform.LocalToWorldMatrix;
        if (cull)
        {
            // The view is mirror-imaged (see Camera.ViewMatrix), so fronts reach the screen clockwise and GL
            // calls them back faces; a mirrored object flips them once more.
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(model.GetDeterminant() < 0f ? CullBack : CullFront);
        }
        else
        {
            Rlgl.DisableBackfaceCulling();
        }

        // Neighbours often share a material (the court's pieces, the balls): its values are set once for them.
        var source = renderer.Material;
        material.Shader = shader.For(source);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = source.MainTexture is null ? white : textures.Get(source.MainTexture);
        Raylib.DrawMesh(meshes.Get(renderer.Mesh!), material, Matrix4x4.Transpose(model));
    }
}
