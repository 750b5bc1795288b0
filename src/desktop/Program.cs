using Amberlane.Desktop;

return new CommandLine(PlayCommand.Run, ServeCommand.Run).Run(args, Console.Out, Console.Error);
