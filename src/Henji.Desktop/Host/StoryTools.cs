namespace Henji.Desktop.Host;

/// <summary>The writers' commands: `henji story check | export | play`.</summary>
public static class StoryTools
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("henji: the story tools are not part of this build yet");
        return 2;
    }
}
