using Henji.Engine.Core;

namespace Henji.Game.Minigames.WordQuiz;

/// <summary>Holds the hints of every question of the word quiz on screen.</summary>
public sealed class YamanoteHintManager : Component
{
    public static YamanoteHintManager? Instance;

    public List<HintList> HintLists = [];

    protected override void Awake() => Singleton.Claim(ref Instance, this);

    public string GetHint(int currentQuestion, int hintCount) => HintLists[currentQuestion].Hint[hintCount];
}
