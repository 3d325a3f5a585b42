namespace RescueCrew.Platform.Tweening;

/// <summary>A camera whose orthographic size can be tweened, to zoom in and out.</summary>
public interface ICameraSizeTweenable
{
    float OrthographicSize { get; set; }
}
