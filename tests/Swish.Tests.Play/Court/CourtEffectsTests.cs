/*
 * Checks the small effects of the court: sprite sheet frames, scrolling textures, spinning
 * objects, timed removal and the camera shake. Apart from the sprite sheet arithmetic, each test
 * adds one or two components to objects on a headless host, steps it by frames or seconds and
 * reads the resulting transform, material or object state.
 */
using System.Numerics;
using Swish.Actions;
using Swish.Game.Court;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;

namespace Swish.Tests.Court;

public sealed class CourtEffectsTests : IDisposable
{
    /// <summary>
    /// The host is made anew for each test case, so objects and names from one test cannot be found
    /// in another.
    /// </summary>
    private readonly HeadlessHost host = new(new EngineOptions { LogToStandardError = false, Seed = 5 });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With four columns and rows, x is the column divided by 4, and y is 0.75 - index / 16 because
    /// the row keeps its fraction. Index 5 gives column 1, so x = 0.25 and y = 0.75 - 0.3125 =
    /// 0.4375. The last frame thus falls below zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.75f)]
    [InlineData(3, 0.75f, 0.5625f)]
    [InlineData(5, 0.25f, 0.4375f)]
    [InlineData(15, 0.75f, -0.1875f)]
    public void ASpriteSheetFrameIsFoundByColumnAndUnroundedRow(int index, float x, float y)
    {
        var offset = Animation.OffsetOf(index, 4f, 4f);
        Assert.Equal(x, offset.X, 5);
        Assert.Equal(y, offset.Y, 5);
    }

    /// <summary>
    /// The plain scroll adds its speed once per frame, 3 x 0.1 = 0.3. The parallax moves 0.3 per
    /// frame at this factor, so the fourth frame would reach 1.2 and wraps to 0.2.
    /// </summary>
    [Fact]
    public void TextureScrollsGrowPerFrameAndParallaxWrapsRound()
    {
        var material = new Material("Strip");
        var scroll = host.Engine.CreateObject("Scroll").AddComponent<OffSetManager>();
        scroll._mMyMaterial = material;
        scroll._fSpeedX = 0.1f;
        var parallaxMaterial = new Material("Sky");
        var parallax = host.Engine.CreateObject("Sky").AddComponent<ParallaxBgScr>();
        parallax.meshMaterial = parallaxMaterial;
        parallax._fspeedFactor = 600f;

        host.Step(3);

        Assert.Equal(0.3f, material.MainTextureOffset.X, 5);
        Assert.Equal(0.9f, parallaxMaterial.MainTextureOffset.X, 4);
        host.Step(1);
        Assert.Equal(0.2f, parallaxMaterial.MainTextureOffset.X, 4);
    }

    /// <summary>
    /// The object first looks along x, so a turn about the world's z axis would move its forward
    /// vector and fail. After a quarter turn its up vector lies along z, and either sign is
    /// accepted.
    /// </summary>
    [Fact]
    public void ARotatingObjectTurnsAboutItsOwnForwardAxis()
    {
        var spinner = host.Engine.CreateObject("Spinner");
        spinner.Transform.LookAt(new Vector3(1f, 0f, 0f));
        spinner.AddComponent<RotateObjectScript>().RotationSpeed = 90f;

        host.StepSeconds(1f);

        Assert.Equal(1f, spinner.Transform.Forward.X, 4);
        Assert.Equal(1f, MathF.Abs(spinner.Transform.Up.Z), 3);
    }

    [Fact]
    public void AnObjectWithATimedEndIsRemovedOnTime()
    {
        var spark = host.Engine.CreateObject("Spark");
        spark.AddComponent<Destroy>().destroytime = 0.5f;

        host.StepSeconds(0.4f);
        Assert.False(spark.IsDestroyed);
        host.StepSeconds(0.2f);
        Assert.Null(host.Engine.Find("Spark"));
    }

    [Fact]
    public void AShakeRunsSixteenFramesIsNotRestartedAndLeavesTheCameraAtRest()
    {
        var camera = host.Engine.CreateObject("Main Camera");
        camera.AddComponent<Camera>();
        var rest = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
        camera.Transform.Rotation = rest;
        var shake = camera.AddComponent<CameraShake>();
        host.Step();

        shake.DoShake();
        var shaken = 0;
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            // The second call comes in the middle of the shake. Had it restarted the shake, about
            // 22 frames would be counted instead of 16 at most.
            if (i == 5)
            {
                shake.DoShake();
            }

            if (shake.Enabled)
            {
                shaken++;
            }
        }

        Assert.InRange(shaken, 15, 16);
        Assert.False(shake.Enabled);
        // The rotation must equal the rest exactly, so no remainder of the shake may build up over
        // repeated shakes.
        Assert.Equal(rest, camera.Transform.Rotation);
    }
}
