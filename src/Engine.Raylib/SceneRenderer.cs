using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib;

/// <summary>Draws a <see cref="RenderFrame"/>: the key light's shadow map first, then each camera
/// in depth order with instanced, lit draws, nearest batches first so hidden surfaces are mostly
/// never shaded. The cameras under the UI draw into a kept (multisampled) scene target that is
/// copied into the game view; a frame that would draw the same picture again only copies it, and
/// the shadow map is redrawn only when something that casts or catches a shadow moved. Cameras
/// flagged to draw above the UI are left for <see cref="DrawAboveUi"/>, which the host calls after
/// the UI layers.</summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const int ShadowSlot = 10;
    private readonly MeshCache meshes = new();
    private readonly BatchSet batches = new();
    private readonly BatchSet casters = new();
    private readonly RenderCamera[] sorted = new RenderCamera[16];
    private readonly RenderCamera[] mainCameras = new RenderCamera[16];
    private readonly DrawnScene drawnScene = new(shadowPass: false);
    private readonly DrawnScene drawnShadows = new(shadowPass: true);
    private readonly int samples;
    private readonly bool smoothWhileMoving;
    /// <summary>What the scene draws into when it changed (multisampled only where that is cheap).</summary>
    private SceneTarget? movingTarget;
    /// <summary>Where a still scene is drawn again multisampled; kept only while it is being drawn.</summary>
    private SceneTarget? smoothTarget;
    private SceneTarget? shown;
    private bool pictureSmooth;
    private float occlusionHeight = 1.5f;
    private Shader lit;
    private Shader depth;
    private Material litMaterial;
    private Material depthMaterial;
    private ShadowMap? shadowMap;
    private Matrix4x4 lightViewProj = Matrix4x4.Identity;
    private int sortedCount;
    private bool shadowsThisFrame;
    private readonly Locations loc;

    private struct Locations
    {
        public int LightViewProj, LightDirection, LightColor, AmbientSky, AmbientGround, ViewPosition,
            ShadowMap, ShadowTexel, ShadowStrength, ReceiveShadows, OcclusionHeight;
    }

    /// <param name="shadowMapSize">Texels along a side of the shadow map; 0 turns shadows off.</param>
    /// <param name="samples">Samples a pixel for the scene's edges; 0 or 1 draws without (also
    /// where the driver offers none).</param>
    public SceneRenderer(int shadowMapSize = 1024, int samples = 4)
    {
        this.samples = samples;
        // On a GPU extra samples are nearly free; where the CPU draws every pixel they cost the
        // player's processor on each frame in motion, so there only a still picture gets them.
        smoothWhileMoving = !Gl.SoftwareRenderer();
        hardwareFilter = Gl.DepthCompare;
        lit = LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment(hardwareFilter));
        depth = LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        lit.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(lit, "instanceTransform");
        depth.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depth, "instanceTransform");
        loc = new Locations
        {
            LightViewProj = GetShaderLocation(lit, "lightViewProj"),
            LightDirection = GetShaderLocation(lit, "lightDirection"),
            LightColor = GetShaderLocation(lit, "lightColor"),
            AmbientSky = GetShaderLocation(lit, "ambientSky"),
            AmbientGround = GetShaderLocation(lit, "ambientGround"),
            ViewPosition = GetShaderLocation(lit, "viewPosition"),
            ShadowMap = GetShaderLocation(lit, "shadowMap"),
            ShadowTexel = GetShaderLocation(lit, "shadowTexel"),
            ShadowStrength = GetShaderLocation(lit, "shadowStrength"),
            ReceiveShadows = GetShaderLocation(lit, "receiveShadows"),
            OcclusionHeight = GetShaderLocation(lit, "occlusionHeight"),
        };
        litMaterial = LoadMaterialDefault();
        litMaterial.Shader = lit;
        depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depth;
        if (shadowMapSize > 0)
            shadowMap = new ShadowMap(shadowMapSize, hardwareFilter);
        SetFloat(loc.OcclusionHeight, occlusionHeight);
    }

    private readonly bool hardwareFilter;

    /// <summary>Uploads a mesh now (during loading) instead of on the first frame that shows it.</summary>
    public void Preload(Mesh mesh) => meshes.TryGet(mesh, out _);

    /// <summary>Draws one lit, shadowed box into a scrap target, so the GL driver builds both passes
    /// and the draw path is compiled while loading, not on the first frame that shows 3D (the
    /// loading and home screens may have none).</summary>
    public void WarmUp()
    {
        var frame = new RenderFrame();
        var eye = new Vector3(0f, 0f, -4f);
        frame.Cameras.Add(new RenderCamera
        {
            View = CameraMath.View(eye, Quaternion.Identity),
            Projection = CameraMath.Perspective(60f, 1f, 0.3f, 100f),
            Position = eye,
            Clear = CameraClearFlags.SolidColor,
            Background = Color.Black,
            CullingMask = -1,
        });
        frame.Items.Add(new RenderItem
        {
            Mesh = PrimitiveMeshes.Box(Vector3.One, "warm-up"),
            World = Matrix4x4.Identity,
            Color = Color.White,
            CastShadows = true,
            ReceiveShadows = true,
        });
        var scrap = LoadRenderTexture(8, 8);
        DrawScene(frame, scrap);
        UnloadRenderTexture(scrap);
        drawnScene.Forget();
        drawnShadows.Forget();
        drawnAbove.Forget();
        DrawCalls = 0;
    }

    /// <summary>Instanced draw calls issued in the last frame (none when its picture was kept).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Keep the last picture (and shadow map) while nothing changes; off draws every frame
    /// anew, as a frame in motion does (benchmarks compare both).</summary>
    public bool KeepStillPictures { get; set; } = true;

    /// <summary>Whether the last frame drew its scene (false: the kept picture was copied).</summary>
    public bool SceneRedrawn { get; private set; }

    /// <summary>Whether the last frame redrew the shadow map.</summary>
    public bool ShadowsRedrawn { get; private set; }

    /// <summary>Samples a pixel the shown picture was drawn with (0: no multisampling).</summary>
    public int SceneSamples => shown is null ? 0 : pictureSmooth && !smoothWhileMoving ? restSamples : shown.Samples;

    /// <summary>Height over the floor below which ambient light fades, so low objects in a pile darken.</summary>
    public float OcclusionHeight
    {
        set
        {
            value = MathF.Max(value, 0.01f);
            if (value == occlusionHeight)
                return;
            occlusionHeight = value;
            SetFloat(loc.OcclusionHeight, value);
            drawnScene.Forget();
        }
    }

    public bool ShadowsAvailable => shadowMap?.Valid == true;

    /// <summary>Draws the cameras under the UI into the view's target (replacing what it held):
    /// the shadow map and the scene when they changed, then the copy. Must run outside any
    /// texture mode.</summary>
    public void DrawScene(RenderFrame frame, RenderTexture2D view)
    {
        UpdatePicture(frame, view.Texture.Width, view.Texture.Height);
        CopyPicture(view);
    }

    /// <summary>Brings the kept picture of the cameras under the UI up to date, drawing only what
    /// changed. True when the view would now look different: the picture <see cref="CopyPicture"/>
    /// copies changed, or what the cameras above the UI show did. Must run outside any texture mode.</summary>
    public bool UpdatePicture(RenderFrame frame, int width, int height)
    {
        DrawCalls = 0;
        SceneRedrawn = ShadowsRedrawn = false;
        SortCameras(frame);
        bool changed = false;
        if (movingTarget is null || movingTarget.Width != width || movingTarget.Height != height)
        {
            ReleaseTargets();
            movingTarget = new SceneTarget(width, height, smoothWhileMoving ? samples : 0);
            drawnScene.Forget();
            drawnAbove.Forget();
        }
        if (!KeepStillPictures)
        {
            drawnScene.Forget();
            drawnShadows.Forget();
            drawnAbove.Forget();
        }
        if (!drawnScene.Same(frame, MainMask(), mainCameras.AsSpan(0, mainCount)))
        {
            Draw(frame, movingTarget, band: -1);
            Show(movingTarget);
            // A smooth picture half drawn shows a scene gone by.
            DropSmoothTarget();
            pictureSmooth = smoothWhileMoving || !smoothAtRest;
            stillFrames = smoothBands = 0;
            changed = true;
        }
        else if (!pictureSmooth && ++stillFrames >= StillFramesBeforeSmoothing)
        {
            // The scene came to rest: it is drawn once more with smooth edges, a band a frame so
            // no frame pays for all of it, and shown once whole.
            smoothTarget ??= new SceneTarget(width, height, samples);
            if (smoothTarget.Samples <= 1)
            {
                // The driver offers no multisampling: the plain picture is as smooth as it gets.
                smoothAtRest = false;
                pictureSmooth = true;
                DropSmoothTarget();
            }
            else
            {
                Draw(frame, smoothTarget, smoothBands++);
                if (smoothBands == SmoothingBands)
                {
                    // Resolved once into the plain target; the multisampled buffers (four times
                    // the picture, and its depth) are let go until the scene next comes to rest.
                    smoothTarget.CopyInto(movingTarget.Target);
                    restSamples = smoothTarget.Samples;
                    DropSmoothTarget();
                    Show(movingTarget);
                    pictureSmooth = true;
                    changed = true;
                }
            }
        }
        int aboveMask = AboveMask(out int aboveCount);
        changed |= !drawnAbove.Same(frame, aboveMask, aboveCameras.AsSpan(0, aboveCount));
        return changed;
    }

    /// <summary>Copies the kept picture into the view's target of the same size. A multisampled
    /// picture is resolved once, on its first copy; later copies take the resolved one.</summary>
    public void CopyPicture(RenderTexture2D view) => Plain().CopyInto(view);

    /// <summary>Copies one rectangle of the kept picture into the same place of the view's target.</summary>
    public void CopyPicture(RenderTexture2D view, int x0, int y0, int x1, int y1) => Plain().CopyInto(view, x0, y0, x1, y1);

    private SceneTarget Plain()
    {
        if (shown!.Samples <= 1)
            return shown;
        if (!resolved)
        {
            stillTarget ??= new SceneTarget(shown.Width, shown.Height, 0);
            shown.CopyInto(stillTarget.Target);
            resolved = true;
        }
        return stillTarget!;
    }

    private void Show(SceneTarget target)
    {
        shown = target;
        resolved = false;
    }

    private void DropSmoothTarget()
    {
        smoothTarget?.Dispose();
        smoothTarget = null;
    }

    private void ReleaseTargets()
    {
        DropSmoothTarget();
        movingTarget?.Dispose();
        stillTarget?.Dispose();
        movingTarget = stillTarget = shown = null;
    }

    /// <summary>Whether a still scene is drawn again multisampled (false once the driver refused).</summary>
    private bool smoothAtRest = true;
    private int restSamples;

    /// <summary>The resolved copy of a multisampled picture drawn in motion (where that is cheap).</summary>
    private SceneTarget? stillTarget;
    private bool resolved;
    private readonly DrawnScene drawnAbove = new(shadowPass: false);
    private readonly RenderCamera[] aboveCameras = new RenderCamera[16];

    /// <summary>The cameras drawn above the UI and the layers they see.</summary>
    private int AboveMask(out int count)
    {
        int mask = 0;
        count = 0;
        for (int i = 0; i < sortedCount; i++)
        {
            if (!sorted[i].DrawAboveUi)
                continue;
            aboveCameras[count++] = sorted[i];
            mask |= sorted[i].CullingMask;
        }
        return mask;
    }

    /// <summary>Frames of a repeated scene before it counts as still: at 60 frames a second over
    /// 50 physics steps, a frame without a step repeats the last one in the middle of motion.</summary>
    public const int StillFramesBeforeSmoothing = 3;

    /// <summary>Bands the smooth picture is drawn in, one a frame.</summary>
    public const int SmoothingBands = 4;

    /// <summary>Frames after the last change until a still scene shows smooth edges.</summary>
    public const int FramesUntilSmooth = StillFramesBeforeSmoothing - 1 + SmoothingBands;

    private int stillFrames, smoothBands;

    /// <summary>Draws the cameras under the UI into the target; a band ≥ 0 draws only that
    /// horizontal band of <see cref="SmoothingBands"/>.</summary>
    private void Draw(RenderFrame frame, SceneTarget target, int band)
    {
        SceneRedrawn = true;
        PrepareShadows(frame);
        BeginTextureMode(target.Target);
        if (band >= 0)
        {
            int top = target.Height * band / SmoothingBands, bottom = target.Height * (band + 1) / SmoothingBands;
            BeginScissorMode(0, top, target.Width, bottom - top);
        }
        bool firstClears = sortedCount > 0 && !sorted[0].DrawAboveUi && sorted[0].Clear == CameraClearFlags.SolidColor;
        if (!firstClears)
            ClearBackground(Bars);
        DrawCameras(frame, aboveUi: false);
        if (band >= 0)
            EndScissorMode();
        EndTextureMode();
    }

    private static readonly Raylib_cs.Color Bars = new(0, 0, 0, 255);

    /// <summary>Only what the cameras under the UI see shapes the map and the kept picture; award
    /// pieces shown above the UI stand elsewhere.</summary>
    private int MainMask()
    {
        int mask = 0;
        for (int i = 0; i < mainCount; i++)
            mask |= mainCameras[i].CullingMask;
        return mask;
    }

    private void PrepareShadows(RenderFrame frame)
    {
        var light = frame.Light;
        bool shadows = light.Shadows && shadowMap is { Valid: true };
        SetShadowUniforms(light, shadows);
        if (!shadows)
        {
            shadowsThisFrame = false;
            drawnShadows.Forget();
            return;
        }
        int mainMask = MainMask();
        // A still pile casts the same shadow: the map from the last change still holds.
        if (drawnShadows.Same(frame, mainMask, []))
            return;
        ShadowsRedrawn = true;
        shadowsThisFrame = false;
        casters.Clear();
        // The map covers the casters only: in the light's view a shadow never leaves its caster's
        // outline, so a receiver outside it is lit without a lookup. Receivers still set how
        // deep the map reaches, so the floor under the pile is inside it.
        var dir = Vector3.Normalize(light.Direction);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var axes = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        float nearest = float.MaxValue, farthest = float.MinValue;
        bool any = false;
        foreach (ref readonly var item in frame.ItemSpan)
        {
            if (item.Mesh is null || (!item.CastShadows && !item.ReceiveShadows) || (mainMask & (1 << (item.Layer & 31))) == 0)
                continue;
            var (c, e) = WorldBounds(item.Mesh.Bounds, item.World * axes);
            // Light space looks down -Z: depth along the light is -z.
            nearest = MathF.Min(nearest, -c.Z - e.Z);
            farthest = MathF.Max(farthest, -c.Z + e.Z);
            if (!item.CastShadows)
                continue;
            min = Vector3.Min(min, c - e);
            max = Vector3.Max(max, c + e);
            any = true;
            casters.Add(item.Mesh, false, item.World, item.Color, 0f);
        }
        if (!any)
            return;
        shadowsThisFrame = true;

        // A texel of margin, so the filter's outer taps at the outline still read the map.
        var half = (max - min) * 0.5f;
        float margin = MathF.Max(half.X, half.Y) * 4f / shadowMap!.Size + 0.01f;
        var centre = (min + max) * 0.5f;
        // The eye sits half a unit before the nearest item, the map's centre over the casters' centre.
        var view = axes * Matrix4x4.CreateTranslation(-centre.X, -centre.Y, nearest - 0.5f);
        var proj = CameraMath.Orthographic(half.X + margin, half.Y + margin, 0.05f, farthest - nearest + 1f);
        lightViewProj = view * proj;
        SetShaderValueMatrix(lit, loc.LightViewProj, Convert.ToRl(lightViewProj));

        var target = shadowMap!.Target;
        BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
        BeginMatrices(view, proj);
        Rlgl.SetCullFace(0); // back faces into the map: less self-shadowing acne
        DrawBatches(casters, depthMaterial, setReceive: false);
        EndMatrices();
        EndTextureMode();
        casters.Trim();
    }

    /// <summary>Draws the cameras flagged to draw above the UI, over a cleared depth buffer.</summary>
    public void DrawAboveUi(RenderFrame frame) => DrawCameras(frame, aboveUi: true);

    private void DrawCameras(RenderFrame frame, bool aboveUi)
    {
        for (int i = 0; i < sortedCount; i++)
        {
            ref readonly var camera = ref sorted[i];
            if (camera.DrawAboveUi != aboveUi)
                continue;
            DrawCamera(frame, camera);
        }
    }

    private void DrawCamera(RenderFrame frame, in RenderCamera camera)
    {
        Rlgl.DrawRenderBatchActive();
        // Above the UI a colour clear would wipe the screens it is meant to sit on.
        var clear = camera.DrawAboveUi && camera.Clear == CameraClearFlags.SolidColor ? CameraClearFlags.Depth : camera.Clear;
        switch (clear)
        {
            case CameraClearFlags.SolidColor:
                ClearBackground(Convert.ToRl(camera.Background));
                break;
            case CameraClearFlags.Depth:
                Gl.ClearDepth();
                break;
        }
        batches.Clear();
        var position = camera.Position;
        foreach (ref readonly var item in frame.ItemSpan)
        {
            if (item.Mesh is null || (camera.CullingMask & (1 << (item.Layer & 31))) == 0)
                continue;
            var (centre, extents) = WorldBounds(item.Mesh.Bounds, item.World);
            // Distance to the item's nearest side, so the floor under the pile sorts behind it.
            float near = MathF.Max(Vector3.Distance(centre, position) - extents.Length(), 0f);
            batches.Add(item.Mesh, item.ReceiveShadows, item.World, item.Color, near);
        }
        if (batches.Active.Count == 0)
            return;
        batches.SortNearestFirst();

        SetShaderValue(lit, loc.ViewPosition, position, ShaderUniformDataType.Vec3);
        BeginMatrices(camera.View, camera.Projection);
        // A view that mirrors (our cameras look along +Z) turns outward faces clockwise on screen.
        Rlgl.SetCullFace(camera.View.GetDeterminant() < 0f ? 0 : 1);
        // The map covers the scene under the UI; pieces above it are never in its shadow. Without
        // a map this frame nothing samples it (nine lookups a pixel saved).
        bool shadows = shadowsThisFrame && !camera.DrawAboveUi;
        DrawDepthFirst(batches);
        if (shadows)
            BindShadowMap(true);
        DrawBatches(batches, litMaterial, true, shadows);
        if (shadows)
            BindShadowMap(false);
        EndMatrices();
        batches.Trim();
    }

    /// <summary>Depth first, colour off: the lit pass then shades each pixel once, by the surface
    /// that ends up in front (it meets the same depth test at the same depth: both passes place
    /// vertices alike). Only the batches before the first see-through one go in, so the picture
    /// is the one the lit pass alone draws in that order: what a see-through piece blends over
    /// is what was drawn before it.</summary>
    private void DrawDepthFirst(BatchSet set)
    {
        int solid = 0;
        while (solid < set.Active.Count && !set.Active[solid].SeeThrough)
            solid++;
        if (solid == 0)
            return;
        Rlgl.ColorMask(false, false, false, false);
        for (int i = 0; i < solid; i++)
            DrawBatch(set.Active[i], depthMaterial);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawBatch(InstanceBatch batch, Material material)
    {
        if (!meshes.TryGet(batch.Mesh, out var gpu))
            return;
        fixed (Matrix4x4* instances = batch.Instances)
            DrawMeshInstanced(gpu, material, instances, batch.Count);
        DrawCalls++;
    }

    private void DrawBatches(BatchSet set, Material material, bool setReceive, bool shadows = true)
    {
        int receive = -1;
        foreach (var batch in set.Active)
        {
            int wanted = shadows && batch.ReceiveShadows ? 1 : 0;
            if (setReceive && receive != wanted)
            {
                receive = wanted;
                SetShaderValue(lit, loc.ReceiveShadows, receive, ShaderUniformDataType.Int);
            }
            DrawBatch(batch, material);
        }
    }

    private void SetShadowUniforms(in RenderLight light, bool shadows)
    {
        var dir = Vector3.Normalize(light.Direction);
        var colour = new Vector3(light.Color.r, light.Color.g, light.Color.b) * light.Intensity;
        SetShaderValue(lit, loc.LightDirection, dir, ShaderUniformDataType.Vec3);
        SetShaderValue(lit, loc.LightColor, colour, ShaderUniformDataType.Vec3);
        SetShaderValue(lit, loc.AmbientSky, new Vector3(light.AmbientSky.r, light.AmbientSky.g, light.AmbientSky.b), ShaderUniformDataType.Vec3);
        SetShaderValue(lit, loc.AmbientGround, new Vector3(light.AmbientGround.r, light.AmbientGround.g, light.AmbientGround.b), ShaderUniformDataType.Vec3);
        SetFloat(loc.ShadowStrength, shadows ? Math.Clamp(light.ShadowStrength, 0f, 1f) : 0f);
        SetFloat(loc.ShadowTexel, shadowMap is null ? 0f : 1f / shadowMap.Size);
        SetShaderValue(lit, loc.ShadowMap, ShadowSlot, ShaderUniformDataType.Int);
    }

    private void BindShadowMap(bool bind)
    {
        if (shadowMap is not { Valid: true })
            return;
        Rlgl.ActiveTextureSlot(ShadowSlot);
        if (bind)
            Rlgl.EnableTexture(shadowMap.Target.Depth.Id);
        else
            Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    private Matrix4x4 savedProjection, savedModelView;

    private void BeginMatrices(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Convert.ToRl(projection));
        Rlgl.SetMatrixModelView(Convert.ToRl(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private void EndMatrices()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
    }

    private int mainCount;

    private void SortCameras(RenderFrame frame)
    {
        sortedCount = 0;
        mainCount = 0;
        foreach (ref readonly var camera in frame.CameraSpan)
        {
            if (sortedCount == sorted.Length)
                break;
            int i = sortedCount++;
            while (i > 0 && sorted[i - 1].Depth > camera.Depth)
            {
                sorted[i] = sorted[i - 1];
                i--;
            }
            sorted[i] = camera;
        }
        for (int i = 0; i < sortedCount; i++)
        {
            if (!sorted[i].DrawAboveUi)
                mainCameras[mainCount++] = sorted[i];
        }
    }

    private void SetFloat(int location, float value) =>
        SetShaderValue(lit, location, value, ShaderUniformDataType.Float);

    private static (Vector3 Centre, Vector3 Extents) WorldBounds(Bounds local, in Matrix4x4 m)
    {
        var centre = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return (centre, extents);
    }

    public void Dispose()
    {
        meshes.Dispose();
        ReleaseTargets();
        shadowMap?.Dispose();
        shadowMap = null;
        if (lit.Id != 0)
            UnloadShader(lit);
        if (depth.Id != 0)
            UnloadShader(depth);
        lit = depth = default;
    }
}
