global using Tarvo.Engine.Tasks;
