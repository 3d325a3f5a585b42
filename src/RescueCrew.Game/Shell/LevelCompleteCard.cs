using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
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
    public Image? VehiclePicture;
    public Text? PraiseText;

    /// <summary>The room on the stage; the vehicle's picture is fitted into it whole.</summary>
    public Vector2 StageSize;

    protected override void OnEnable()
    {
        ShowVehicle(Engine.GameState.SelectedVehicle);
        SayPraise();
    }

    private void ShowVehicle(int number)
    {
        if (VehiclePicture == null)
        {
            return;
        }

        if (VehicleKinds.Of(number) is not { Art: var art })
        {
            Engine.Log.Warning($"Level complete for vehicle {number}, which has no picture; the card shows none");
            VehiclePicture.Enabled = false;
            return;
        }

        float fit = MathF.Min(StageSize.X / art.Size.X, StageSize.Y / art.Size.Y);
        VehiclePicture.Sprite = art.Whole;
        VehiclePicture.Enabled = true;
        VehiclePicture.SceneObject.GetComponent<RectTransform>()!.SizeDelta = art.Size * fit;
    }

    private void SayPraise()
    {
        List<AudioSource> voices = Engine.Sounds?.ListAppreciationSounds ?? [];
        if (voices.Count == 0 || PraiseText == null)
        {
            return;
        }

        AudioSource voice = voices[Engine.Random.Range(0, voices.Count)];
        voice.Play();
        PraiseText.Content = Praise.WordsOf(voice.Clip?.Name ?? string.Empty) ?? string.Empty;
    }
}
