/*
 * Attaches a parent console, then returns the launcher's result as exit code.
 */
using Mindvault.Platform;
using Mindvault.Shell;

ParentConsole.AttachWhenStartedFromOne();
return Launcher.Run(args, Console.Out, Console.Error);
