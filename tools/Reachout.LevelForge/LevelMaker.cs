namespace Reachout.LevelForge;

public static class LevelMaker
{
    public static int Run((int From, int To) range, int seed) => throw new NotImplementedException();
}
