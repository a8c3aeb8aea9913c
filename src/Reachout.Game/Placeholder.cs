namespace Reachout.Game; internal static class Placeholder {}
