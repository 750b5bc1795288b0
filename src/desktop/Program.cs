/*
 * Sets the allocator up before a command runs, then exits with the code that the command line
 * returns.
 */
using Amberlane.Desktop;

Allocator.ReturnFreedPictures();
return new CommandLine(PlayCommand.Run, ServeCommand.Run).Run(args, Console.Out, Console.Error);
