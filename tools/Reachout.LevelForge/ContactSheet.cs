namespace Reachout.LevelForge;

public static class ContactSheet
{
    public static int Run((int From, int To) range, string output) => throw new NotImplementedException();
}
