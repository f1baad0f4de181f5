using System.Collections;
using System.Numerics;
using Swish.Game.Session;
using Swish.Platform.Scene;
using Swish.Platform.Timing;

namespace Swish.Game.Court;

/// <summary>A ball spawner: makes one ball, named "BasketBall", at its place for every fresh session.</summary>
public sealed class FlickItemProvider : Component
{
    public Template? FlickItem { get; set; }

    public Vector3 FlickItemPosition { get; set; }

    /// <summary>Seconds between the request and the ball's appearance.</summary>
    public float delaytime { get; set; }

    public Quaternion FlickItemRotation { get; set; } = Quaternion.Identity;

    public GameObject? GeneratedFlickItem { get; set; }

    /// <summary>Makes the ball after <see cref="delaytime"/> seconds.</summary>
    public void GenerateBall(int mode) => StartCoroutine(GenerateLater());

    /// <summary>Makes the ball now, turned at random.</summary>
    public void GenerateItem()
    {
        if (FlickItem is null)
        {
            return;
        }

        var random = Engine.Random;
        var euler = new Vector3(random.Range(0, 360), random.Range(0, 360), random.Range(0, 360));
        FlickItemRotation = EulerMath.FromEuler(euler);
        GeneratedFlickItem = Engine.Instantiate(FlickItem, FlickItemPosition, FlickItemRotation);
        GeneratedFlickItem.Name = "BasketBall";
    }

    protected override void Awake()
    {
        EventManager.OnGameStart += OnGameStart;
        EventManager.OnPause += OnPause;
        EventManager.OnResume += OnResume;
        EventManager.OnGameOver += OnGameOver;
    }

    protected override void Start() => MainGameManager.instance?.ArcadeFlickProvider.Add(GameObject);

    private IEnumerator GenerateLater()
    {
        yield return new WaitForSeconds(delaytime);
        GenerateItem();
    }

    private void OnGameStart() => Enabled = true;

    private void OnPause() => Enabled = false;

    private void OnResume() => Enabled = true;

    private void OnGameOver() => Enabled = false;
}
