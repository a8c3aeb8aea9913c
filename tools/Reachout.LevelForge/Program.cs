/*
 * Hands the command line to ForgeCommand and returns its result as exit code.
 */
using Reachout.LevelForge;

return ForgeCommand.Run(args);
