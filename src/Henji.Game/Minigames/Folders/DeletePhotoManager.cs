using Henji.Engine.Core;

namespace Henji.Game.Minigames.Folders;

/// <summary>The delete control on a photo of the home screen: it takes the photo away.</summary>
public sealed class DeletePhotoManager : Component
{
    public GameObject? Parent;

    public void DeletePhoto()
    {
        Log.Info("parent destroy");
        if (Parent != null)
        {
            Destroy(Parent);
        }
    }
}
