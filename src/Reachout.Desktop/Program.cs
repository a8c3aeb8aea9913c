/*
 * Passes the command-line arguments to DesktopApp.Run, whose result becomes the process exit code.
 */
using Reachout.Desktop.Hosting;

return DesktopApp.Run(args);
