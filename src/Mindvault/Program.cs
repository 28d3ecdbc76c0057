/*
 * Runs Launcher with the console streams and exits with its result.
 */
using Mindvault.Shell;

return Launcher.Run(args, Console.Out, Console.Error);
