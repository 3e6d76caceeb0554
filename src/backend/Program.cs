using Zelvo.Backend;

// The process's entry point is the one place that owns the real clock; everything below is handed it.
#pragma warning disable RS0030
return await OperatorCommands.Run(args, Console.Out, Console.Error, TimeProvider.System);
