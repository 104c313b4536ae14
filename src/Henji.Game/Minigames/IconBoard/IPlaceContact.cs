using Henji.Engine.Core;

namespace Henji.Game.Minigames.IconBoard;

/// <summary>On a dragged icon: hears each place volume it enters; the volume's object name is the place's number.</summary>
public interface IPlaceContact
{
    void OnEnterPlace(GameObject volume);
}
