using System.Numerics;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Garage;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Shell;

/// <summary>
/// The face of the level-complete card, filled in each time the card opens: the vehicle the child has just finished
/// stands on its stage, and a praise is said aloud and written on the ribbon for the grown-up beside the child.
/// </summary>
public sealed class LevelCompleteCard : Component
{
    public Image? vehicle;
    public Text? praise;

    /// <summary>The room on the stage; the vehicle's picture is fitted into it whole.</summary>
    public Vector2 stageSize;

    protected override void OnEnable()
    {
        ShowVehicle(GameManager.Instance.selectedVehicle);
        SayPraise();
    }

    private void ShowVehicle(int number)
    {
        if (vehicle == null)
        {
            return;
        }

        if (VehicleKinds.Of(number) is not { Art: var art })
        {
            Engine.Log.Warning($"Level complete for vehicle {number}, which has no picture; the card shows none");
            vehicle.Enabled = false;
            return;
        }

        float fit = MathF.Min(stageSize.X / art.Size.X, stageSize.Y / art.Size.Y);
        vehicle.Sprite = art.Whole;
        vehicle.Enabled = true;
        vehicle.SceneObject.GetComponent<RectTransform>()!.SizeDelta = art.Size * fit;
    }

    private void SayPraise()
    {
        List<AudioSource> voices = SoundManager.instance?.list_appreciation_sounds ?? [];
        if (voices.Count == 0 || praise == null)
        {
            return;
        }

        AudioSource voice = voices[Engine.Random.Range(0, voices.Count)];
        voice.Play();
        praise.Content = Praise.WordsOf(voice.Clip?.Name ?? string.Empty) ?? string.Empty;
    }
}
