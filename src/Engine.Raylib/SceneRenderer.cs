using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws a <see cref="RenderFrame"/>: the key light's shadow map first, then each camera
/// in depth order with instanced, lit draws. Cameras flagged to draw above the UI are left for
/// <see cref="DrawAboveUi"/>, which the host calls after the UI layers.</summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const int ShadowSlot = 10;
    private readonly MeshCache meshes = new();
    private readonly BatchSet batches = new();
    private readonly BatchSet casters = new();
    private readonly RenderCamera[] sorted = new RenderCamera[16];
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

    public SceneRenderer(int shadowMapSize = 2048)
    {
        lit = LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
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
            shadowMap = new ShadowMap(shadowMapSize);
        SetFloat(loc.OcclusionHeight, 1.5f);
    }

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
        PrepareShadows(frame);
        var scrap = LoadRenderTexture(8, 8);
        BeginTextureMode(scrap);
        DrawMain(frame);
        EndTextureMode();
        UnloadRenderTexture(scrap);
        DrawCalls = 0;
    }

    /// <summary>Whether the first camera of the frame (after <see cref="PrepareShadows"/>) paints
    /// the whole view itself, so clearing it beforehand would be wasted.</summary>
    public bool FirstCameraClearsColour => sortedCount > 0 && !sorted[0].DrawAboveUi && sorted[0].Clear == CameraClearFlags.SolidColor;

    /// <summary>Instanced draw calls issued in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Height over the floor below which ambient light fades, so low objects in a pile darken.</summary>
    public float OcclusionHeight
    {
        set => SetFloat(loc.OcclusionHeight, MathF.Max(value, 0.01f));
    }

    public bool ShadowsAvailable => shadowMap?.Valid == true;

    /// <summary>Renders the shadow map. Must run outside any texture mode.</summary>
    public void PrepareShadows(RenderFrame frame)
    {
        DrawCalls = 0;
        SortCameras(frame);
        var light = frame.Light;
        bool shadows = light.Shadows && shadowMap is { Valid: true };
        shadowsThisFrame = false;
        SetShadowUniforms(light, shadows);
        if (!shadows)
            return;

        // Only what the cameras under the UI see shapes the map; award pieces shown above the UI
        // stand elsewhere and would stretch it over empty space.
        int mainMask = 0;
        for (int i = 0; i < sortedCount; i++)
        {
            if (!sorted[i].DrawAboveUi)
                mainMask |= sorted[i].CullingMask;
        }
        casters.Clear();
        bool any = false;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (ref readonly var item in frame.ItemSpan)
        {
            if (item.Mesh is null || (!item.CastShadows && !item.ReceiveShadows) || (mainMask & (1 << (item.Layer & 31))) == 0)
                continue;
            var (c, e) = WorldBounds(item.Mesh.Bounds, item.World);
            min = Vector3.Min(min, c - e);
            max = Vector3.Max(max, c + e);
            any = true;
            if (item.CastShadows)
                casters.Add(item.Mesh, false, item.World, item.Color);
        }
        if (!any)
            return;
        shadowsThisFrame = true;

        var centre = (min + max) * 0.5f;
        float radius = MathF.Max((max - min).Length() * 0.5f, 0.5f);
        var dir = Vector3.Normalize(light.Direction);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(centre - dir * (radius + 1f), centre, up);
        var proj = CameraMath.Orthographic(radius, radius, 0.05f, radius * 2f + 2f);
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

    /// <summary>Draws the cameras that draw under the UI. Call inside the game view's texture mode.</summary>
    public void DrawMain(RenderFrame frame) => DrawCameras(frame, aboveUi: false);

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
                GlClear.Depth();
                break;
        }
        batches.Clear();
        foreach (ref readonly var item in frame.ItemSpan)
        {
            if (item.Mesh is null || (camera.CullingMask & (1 << (item.Layer & 31))) == 0)
                continue;
            batches.Add(item.Mesh, item.ReceiveShadows, item.World, item.Color);
        }
        if (batches.Active.Count == 0)
            return;
        var position = camera.Position;
        SetShaderValue(lit, loc.ViewPosition, position, ShaderUniformDataType.Vec3);
        BeginMatrices(camera.View, camera.Projection);
        // A view that mirrors (our cameras look along +Z) turns outward faces clockwise on screen.
        Rlgl.SetCullFace(camera.View.GetDeterminant() < 0f ? 0 : 1);
        // The map covers the scene under the UI; pieces above it are never in its shadow. Without
        // a map this frame nothing samples it (nine lookups a pixel saved).
        bool shadows = shadowsThisFrame && !camera.DrawAboveUi;
        if (shadows)
            BindShadowMap(true);
        DrawBatches(batches, litMaterial, true, shadows);
        if (shadows)
            BindShadowMap(false);
        EndMatrices();
        batches.Trim();
    }

    private void DrawBatches(BatchSet set, Material material, bool setReceive, bool shadows = true)
    {
        int receive = -1;
        foreach (var batch in set.Active)
        {
            if (!meshes.TryGet(batch.Mesh, out var gpu))
                continue;
            int wanted = shadows && batch.ReceiveShadows ? 1 : 0;
            if (setReceive && receive != wanted)
            {
                receive = wanted;
                SetShaderValue(lit, loc.ReceiveShadows, receive, ShaderUniformDataType.Int);
            }
            fixed (Matrix4x4* instances = batch.Instances)
                DrawMeshInstanced(gpu, material, instances, batch.Count);
            DrawCalls++;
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

    private void SortCameras(RenderFrame frame)
    {
        sortedCount = 0;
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
        shadowMap?.Dispose();
        shadowMap = null;
        if (lit.Id != 0)
            UnloadShader(lit);
        if (depth.Id != 0)
            UnloadShader(depth);
        lit = depth = default;
    }
}
