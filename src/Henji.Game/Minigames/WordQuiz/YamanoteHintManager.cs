using Henji.Engine.Core;

namespace Henji.Game.Minigames.WordQuiz;

/// <summary>Holds the hints of every question of the word quiz on screen.</summary>
public sealed class YamanoteHintManager : Component
{
    public static YamanoteHintManager? instance;

    public List<hintList> hintListList = [];

    protected override void Awake() => Singleton.Claim(ref instance, this);

    public string GetHint(int nowQuestion, int hintNum) => hintListList[nowQuestion].hint[hintNum];
}
