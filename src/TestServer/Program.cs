System.Console.WriteLine("test server");
