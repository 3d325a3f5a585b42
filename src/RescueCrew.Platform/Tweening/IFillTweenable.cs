namespace RescueCrew.Platform.Tweening;

/// <summary>A component that fills from 0 to 1, such as a loading bar or a gauge.</summary>
public interface IFillTweenable
{
    float FillAmount { get; set; }
}
