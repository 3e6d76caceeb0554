using Zelvo.Backend;

return await OperatorCommands.Run(args, Console.Out, Console.Error);
