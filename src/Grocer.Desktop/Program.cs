// The program: everything happens in GrocerProgram, which tests can also run in-process.
return Grocer.Desktop.GrocerProgram.Run(args, Console.Out, Console.Error);
